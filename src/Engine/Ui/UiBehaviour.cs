using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>The base of UI components: it knows its rectangle and hears when the rectangle's size changes.</summary>
public abstract class UiBehaviour : Behaviour
{
    private RectTransform? _rectTransform;

    /// <summary>The object's rectangle, added when the object has none yet. While the object is being destroyed
    /// (its disable steps run then) the rectangle it had is answered, since nothing can be added any more.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform is null || (!Alive(_rectTransform) && !SceneObject.IsDestroyed))
            {
                _rectTransform = RectTransform.Of(SceneObject);
            }

            return _rectTransform;
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool IsActive() => IsActiveAndEnabled;

    /// <summary>Runs, while the component is live, when its rectangle's width or height changed.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    internal void NotifyDimensionsChanged()
    {
        if (IsActiveAndEnabled)
        {
            OnRectTransformDimensionsChange();
        }
    }
}
