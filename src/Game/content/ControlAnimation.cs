using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>A panel's show/hide switch: it drives the boolean parameter "isHidden" of the animator on its object.
/// Without an animator both operations do nothing.</summary>
public class ControlAnimation : Behaviour
{
    private const string HiddenParameter = "isHidden";

    protected Animator? _animator;

    /// <summary>Flips "isHidden" (through <see cref="SetValue"/>, so a derived switch sees it).</summary>
    public virtual void Toggle()
    {
        if (Alive(_animator))
        {
            SetValue(!_animator.GetBool(HiddenParameter));
        }
    }

    public virtual void SetValue(bool value)
    {
        if (Alive(_animator))
        {
            _animator.SetBool(HiddenParameter, value);
        }
    }

    protected override void Awake() => _animator = GetComponent<Animator>();
}
