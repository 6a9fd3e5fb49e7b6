namespace Brambleguard.Engine.Ui;

/// <summary>Which way up the game's screen is drawn.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>How the device is held, as its sensors tell.</summary>
public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}

/// <summary>The screen's orientation (read and set) and the device's. A desktop is landscape and stays so;
/// tests set the device's to see the game follow it.</summary>
public static class Orientation
{
    static Orientation() => EngineState.RegisterReset(Reset);

    public static ScreenOrientation Screen { get; set; } = ScreenOrientation.LandscapeLeft;

    public static DeviceOrientation Device { get; set; } = DeviceOrientation.LandscapeLeft;

    private static void Reset()
    {
        Screen = ScreenOrientation.LandscapeLeft;
        Device = DeviceOrientation.LandscapeLeft;
    }
}
