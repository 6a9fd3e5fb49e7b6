namespace Brambleguard.Game;

/// <summary>
/// The pop curve of floating points texts and speech bubbles: they overshoot to 1/0.91 of their size while popping
/// in over 0.3 s, settle at 1, and run the same curve backwards over their last 0.3 s.
/// </summary>
public static class PopScale
{
    /// <summary>Seconds of the pop-in and of the pop-out.</summary>
    public const float PopTime = 0.3f;

    /// <summary>The local scale of a text or bubble at size factor 1.</summary>
    public static float unit => CONST.CHARACTER_SIZE_MULTIPLIER * 0.0075f;

    /// <summary>The size factor <paramref name="time"/> seconds into a pop-in (or before the end of a pop-out).</summary>
    public static float Factor(float time)
    {
        var u = (time * 1.3f / PopTime) - 1f;
        return (1f - (u * u)) / 0.91f;
    }

    /// <summary>The size factor of an object <paramref name="time"/> seconds into a life of <paramref name="life"/>
    /// seconds that pops in and out: 0 once the life is over.</summary>
    public static float OverLife(float time, float life) =>
        time > life ? 0f
        : time > life - PopTime ? Factor(life - time)
        : time > PopTime ? 1f
        : Factor(time);
}
