namespace Brambleguard.Engine.Time;

/// <summary>
/// The frame clock. There is no time scale: a pause is the game's own phase. A frame's time is clamped to
/// <see cref="MaxFrameTime"/>, so a stall never throws objects across the field; real time is not clamped.
/// Inside a fixed step, <see cref="DeltaTime"/> answers the fixed step.
/// </summary>
public static class GameTime
{
    /// <summary>The longest frame the game steps by, in seconds.</summary>
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>The fixed step in seconds (50 steps a second).</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>At most this many fixed steps catch up in one frame; the rest are dropped.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    /// <summary>Allowance for float sums when a wait compares times, well below a frame.</summary>
    internal const double TimeEpsilon = 1e-5;

    private static float _frameDelta;
    private static double _time;
    private static double _realTime;
    private static double _fixedTime;
    private static double _fixedAccumulator;

    /// <summary>Seconds the current frame steps by (the fixed step inside a fixed step).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    /// <summary>The same as <see cref="DeltaTime"/> outside fixed steps; nothing scales game time.</summary>
    public static float UnscaledDeltaTime => _frameDelta;

    /// <summary>Game seconds since start: the sum of clamped frame times, up to the current frame.</summary>
    public static float Time => (float)_time;

    public static float UnscaledTime => (float)_time;

    /// <summary>Real seconds since start, from the frame times the host reported, unclamped.</summary>
    public static float RealTimeSinceStartup => (float)_realTime;

    /// <summary>Game seconds of the fixed-step clock.</summary>
    public static float FixedTime => (float)_fixedTime;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True while the fixed steps run.</summary>
    public static bool InFixedStep { get; private set; }

    internal static double TimeAsDouble => _time;

    public static void Reset()
    {
        _frameDelta = 0f;
        _time = 0;
        _realTime = 0;
        _fixedTime = 0;
        _fixedAccumulator = 0;
        FrameCount = 0;
        InFixedStep = false;
    }

    /// <summary>Starts a frame of <paramref name="realSeconds"/> as measured by the host.</summary>
    internal static void BeginFrame(float realSeconds)
    {
        var real = float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) : 0f;
        _frameDelta = Math.Min(real, MaxFrameTime);
        _realTime += real;
        _time += _frameDelta;
        _fixedAccumulator += _frameDelta;
        FrameCount++;
    }

    /// <summary>How many fixed steps are due this frame; any beyond the cap are dropped.</summary>
    internal static int TakeFixedSteps()
    {
        var steps = (int)((_fixedAccumulator + TimeEpsilon) / FixedDeltaTime);
        _fixedAccumulator = Math.Max(0, _fixedAccumulator - (steps * (double)FixedDeltaTime));
        return Math.Min(steps, MaxFixedStepsPerFrame);
    }

    internal static void BeginFixedStep()
    {
        InFixedStep = true;
        _fixedTime += FixedDeltaTime;
    }

    internal static void EndFixedStep() => InFixedStep = false;
}
