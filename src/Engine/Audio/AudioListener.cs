namespace Brambleguard.Engine.Audio;

/// <summary>The listener: the master volume over every source, and the output the sources play through.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    /// <summary>The master volume in [0, 1].</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>The device; the null output until the desktop installs its own.</summary>
    public static IAudioOutput Output { get; set; } = new NullAudioOutput();

    public static void Reset()
    {
        _volume = 1f;
        Output = new NullAudioOutput();
        AudioSource.ResetAll();
    }
}
