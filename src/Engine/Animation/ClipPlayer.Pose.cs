/*
 * Turns the clips in _playing into one pose on the object's parts. Start calls Bind the first time
 * a ClipState plays, and the parts found are kept in that state for later plays. ApplyPose, run by
 * SampleAll and Sample, then takes the playing states in list order, and their bindings blend the
 * sampled tracks into the live transforms and PartPose. Each blend reads what earlier ones wrote,
 * so list order is part of the result.
 */
using System.Numerics;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Animation;

/// <summary>Binding clips to parts and writing the blended pose.</summary>
public sealed partial class ClipPlayer
{
    private void ApplyPose()
    {
        // Each clip blends into what is already posed by the share of weight it adds, which gives the weighted
        // mean over the clips and blends a part no earlier clip poses with its present pose.
        var total = 0f;
        foreach (var state in _playing)
        {
            // A clip that has just begun to fade in weighs 0; as the first in the list it would
            // make the share 0 / 0, NaN.
            if (state.Weight <= 0f)
            {
                continue;
            }

            total += state.Weight;
            // Weights 0.25 then 0.75 give shares 1 and 0.75: the first clip overwrites the pose,
            // the second leaves a quarter of it.
            var share = state.Weight / total;
            var time = state.NormalizedTime();
            foreach (var binding in state.Bindings!)
            {
                binding.Apply(time, share);
            }
        }
    }

    private Binding[] Bind(AnimationClip clip)
    {
        var bindings = new List<Binding>();
        foreach (var track in clip.Tracks)
        {
            var part = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
            if (part is null)
            {
                Log.Warning(nameof(ClipPlayer), $"clip \"{clip.Name}\" poses a part \"{track.Path}\" that {SceneObject} does not have");
                continue;
            }

            // Only a tint or frame track needs a PartPose, so it is added on demand and stays null
            // for transform-only tracks.
            var pose = track.Tint is null && track.SpriteFrame is null
                ? null
                : part.GetComponent<PartPose>() ?? part.SceneObject.AddComponent<PartPose>();
            bindings.Add(new Binding(part, pose, track));
        }

        return [.. bindings];
    }

    private sealed class ClipState(AnimationClip clip)
    {
        public AnimationClip Clip { get; } = clip;

        public float Speed { get; set; } = 1f;

        public WrapMode Wrap { get; set; } = clip.Wrap;

        public float Time { get; set; }

        public float Weight { get; set; }

        /// <summary>Weight gained per second: above 0 while fading in, below 0 while fading out.</summary>
        public float FadeRate { get; set; }

        public bool IsPlaying { get; set; }

        /// <summary>A clip started since the last sampling is sampled at its start time before its time moves on.</summary>
        public bool StartedThisFrame { get; set; }

        /// <summary>
        /// Null until Start binds the clip; ApplyPose relies on Start being the only way into
        /// _playing.
        /// </summary>
        public Binding[]? Bindings { get; set; }

        public float NormalizedTime()
        {
            var length = Clip.Length;
            if (length <= 0f)
            {
                return 0f;
            }

            if (Wrap == WrapMode.Hold)
            {
                return Math.Clamp(Time / length, 0f, 1f);
            }

            var wrapped = Time % length;
            // The remainder keeps the sign of Time: at length 2, a Time of -0.5 becomes 1.5 and
            // yields 0.75.
            return (wrapped < 0f ? wrapped + length : wrapped) / length;
        }
    }

    private sealed class Binding(Transform part, PartPose? pose, PartTrack track)
    {
        public void Apply(float time, float share)
        {
            if (track.Position is { } position)
            {
                part.LocalPosition = Vector3.Lerp(part.LocalPosition, position.Sample(time), share);
            }

            if (track.Rotation is { } rotation)
            {
                part.LocalEulerAngles = share >= 1f ? rotation.Sample(time) : LerpAngles(part.LocalEulerAngles, rotation.Sample(time), share);
            }

            if (track.Scale is { } scale)
            {
                part.LocalScale = Vector3.Lerp(part.LocalScale, scale.Sample(time), share);
            }

            if (pose is null)
            {
                return;
            }

            if (track.Tint is { } tint)
            {
                pose.Tint = Color.Lerp(pose.Tint, tint.Sample(time), share);
            }

            // Frame numbers cannot be mixed, so a clip sets its own only from half the share up;
            // at equal weights the later of two clips wins.
            if (track.SpriteFrame is { } frame && share >= 0.5f)
            {
                pose.SpriteFrame = frame.Sample(time);
            }
        }

        private static Vector3 LerpAngles(Vector3 from, Vector3 to, float t) =>
            new(LerpAngle(from.X, to.X, t), LerpAngle(from.Y, to.Y, t), LerpAngle(from.Z, to.Z, t));

        private static float LerpAngle(float from, float to, float t)
        {
            // Takes the shorter way round: from 350 to 10 the difference -340 becomes 20, so
            // halfway is 360, not 180.
            var difference = (to - from) % 360f;
            if (difference > 180f)
            {
                difference -= 360f;
            }
            else if (difference < -180f)
            {
                difference += 360f;
            }

            return from + (difference * t);
        }
    }
}
