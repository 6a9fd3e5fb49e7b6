using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// Sets decoration playing its clips apart from its neighbours when it wakes: each clip gets a random speed in
/// <see cref="minSpeed"/>..<see cref="maxSpeed"/> and a random place in its length around
/// <see cref="phaseOffset"/> (our clip player keeps a time for the clip that plays, so that one takes it); an
/// animation state machine gets a random speed and is advanced to a random place in the clip it plays.
/// </summary>
public sealed class AnimationRandom : Behaviour
{
    public float minSpeed = 0.5f;
    public float maxSpeed = 2f;
    public float phaseOffset;
    public float minPhaseOffset = -0.5f;
    public float maxPhaseOffset = 0.5f;

    protected override void Awake()
    {
        if (GetComponent<ClipPlayer>() is { } clips)
        {
            foreach (var name in clips.ClipNames.ToArray())
            {
                clips.SetSpeed(name, Services.Random.Range(minSpeed, maxSpeed));
                var time = Phase() * clips.GetLength(name);
                if (name == clips.CurrentClip)
                {
                    clips.Time = time;
                }
            }
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Speed = Services.Random.Range(minSpeed, maxSpeed);
            animator.Advance(0f);
            animator.Advance(Phase() * (animator.GetCurrentClip(0)?.Length ?? 0f));
        }
    }

    /// <summary>frac(phaseOffset + a random value in minPhaseOffset..maxPhaseOffset).</summary>
    private float Phase()
    {
        var x = phaseOffset + Services.Random.Range(minPhaseOffset, maxPhaseOffset);
        return x - MathF.Floor(x);
    }
}
