using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A shop tab whose slots stack in a list and may unfold one at a time: each enable fills the slots and folds
/// them all. An unfolded slot is taller and shows its detail lines and its first usable-only object.
/// </summary>
public abstract class ShopFoldingTab<TSlot> : Behaviour
    where TSlot : ShopPowerupsSlot
{
    /// <summary>The tab's slots (scene).</summary>
    public List<TSlot?> slots = [];

    /// <summary>0 usable, 1 locked or finished (scene).</summary>
    public List<Sprite?> backSprites = [];

    /// <summary>The list's content area (scene).</summary>
    public RectTransform? content;

    /// <summary>0 folded, 1 unfolded (scene).</summary>
    public List<Sprite?> foldoutSprites = [];

    private int _selectedSlot = -1;

    /// <summary>The unfolded slot, -1 for none.</summary>
    public int selectedSlot => _selectedSlot;

    /// <summary>The order the slots stack in.</summary>
    protected virtual IEnumerable<TSlot?> stackOrder => slots;

    /// <summary>The description lines shown only while a slot is unfolded; none for a tab that does not fold.</summary>
    protected abstract int[] foldingLines { get; }

    /// <summary>Fills and lays out the list: the enable step, which the shop also runs after a purchase.</summary>
    public abstract void Refresh();

    /// <summary>Unfolds slot <paramref name="index"/>, or folds it when it is unfolded; -1 folds all. Then stacks
    /// the shown slots.</summary>
    public void Foldout(int index)
    {
        _selectedSlot = index == _selectedSlot ? -1 : index;
        var ordered = stackOrder.ToList();
        if (foldingLines.Length == 0)
        {
            ShopSlots.Stack(ordered, content);
            return;
        }

        foreach (var slot in ordered)
        {
            if (Alive(slot) && slot.shown)
            {
                var selected = slot.index == _selectedSlot;
                foreach (var line in foldingLines)
                {
                    slot.ShowDescription(line, selected);
                }

                slot.SetUnfolded(selected, foldoutSprites);
            }
        }

        ShopSlots.Stack(ordered, content, slot => ((TSlot)slot).index == _selectedSlot ? ShopSlots.UnfoldedHeight : ShopSlots.FoldedHeight);
    }

    /// <summary>A folding tab's slots unfold through it when their own button is pressed.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (foldingLines.Length == 0)
        {
            return;
        }

        foreach (var slot in slots)
        {
            if (Alive(slot))
            {
                slot.foldoutCallbak = Foldout;
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }
}
