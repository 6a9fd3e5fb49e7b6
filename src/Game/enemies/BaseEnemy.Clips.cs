using Brambleguard.Engine.Animation;

namespace Brambleguard.Game;

/// <summary>Clip playback by index into the kind's table of clip names, and holding the clip while the game
/// is paused.</summary>
public partial class BaseEnemy
{
    /// <summary>The unit's clip player, from the template; may be absent.</summary>
    public ClipPlayer? anim;

    /// <summary>Length in seconds of each clip by clip index; 0 for a missing clip.</summary>
    public float[] animLength = [];

    /// <summary>Index of the clip now playing; -1 when none.</summary>
    public int _currentAnim = -1;

    /// <summary>Time of the current clip saved while paused; -1 when not paused.</summary>
    public float _currentAnimPos = -1f;

    public float PlayAnim(int anim, float time) => PlayAnim(anim, time, false);

    /// <summary>Plays clip <paramref name="anim"/> from <paramref name="time"/> (with <paramref name="blend"/> the
    /// player is left as it is) and answers the time left of it; a missing clip is logged, stops every clip
    /// and answers 0.</summary>
    public virtual float PlayAnim(int anim, float time, bool blend)
    {
        var names = animName;
        var length = (uint)anim < (uint)animLength.Length ? animLength[anim] : 0f;
        if (length > 0f && (uint)anim < (uint)names.Length)
        {
            if (!blend)
            {
                this.anim?.Play(names[anim], time);
            }

            _currentAnim = anim;
            return length - time;
        }

        var name = (uint)anim < (uint)names.Length ? names[anim] : anim.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Error(nameof(BaseEnemy), "NO ANIMATION: " + name);
        this.anim?.Stop();
        _currentAnim = -1;
        return 0f;
    }

    /// <summary>The length of the clip named <paramref name="name"/> on the player; 0 when it lacks it.</summary>
    protected float ClipLength(string name) => anim is not null && anim.Has(name) ? anim.GetLength(name) : 0f;

    /// <summary>The first paused frame stores the clip's time and stops it.</summary>
    private void HoldClip()
    {
        if (anim is null || _currentAnimPos >= 0f)
        {
            return;
        }

        _currentAnimPos = _currentAnim == -1 ? 0f : anim.Time;
        anim.Stop();
        HoldFreezeLook(true);
    }

    /// <summary>The first frame after a pause plays the clip on from the stored time.</summary>
    private void ResumeClip()
    {
        if (anim is null || _currentAnimPos < 0f)
        {
            return;
        }

        if (_currentAnim >= 0)
        {
            PlayAnim(_currentAnim, _currentAnimPos, false);
        }

        _currentAnimPos = -1f;
    }
}
