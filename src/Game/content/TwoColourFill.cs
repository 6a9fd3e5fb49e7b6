namespace Brambleguard.Game;

/// <summary>
/// The base of the two fill components: a share between 0 and 1 shown without any texture change, the filled
/// part in <see cref="activeColor"/> and the rest in <see cref="inactiveColor"/>, as vertex colours (the
/// material must use them).
/// </summary>
public abstract class TwoColourFill : OwnedMesh
{
    protected float _fill = 0.75f;

    /// <summary>The share filled, 0 to 1 (clamped when applied).</summary>
    public float fill = 0.75f;

    protected Color _activeColor = Color.White;
    public Color activeColor = Color.White;
    protected Color _inactiveColor = Color.Clear;
    public Color inactiveColor = Color.Clear;

    protected override bool ApplyChanges()
    {
        var changed = ApplyShare(ref _fill, ref fill);
        changed |= Apply(ref _activeColor, activeColor);
        changed |= Apply(ref _inactiveColor, inactiveColor);
        return changed;
    }
}
