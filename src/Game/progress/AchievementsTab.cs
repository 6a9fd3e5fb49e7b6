using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The achievement list: one slot per achievement stacked downward in a scroll content, each folded to its title
/// and progress, one at a time open to its details.
/// </summary>
public sealed class AchievementsTab : Behaviour
{
    public const float FoldedHeight = 188f;
    public const float OpenHeight = 296f;
    public const float Gap = 8f;

    /// <summary>The height a slot takes before the first layout: a folded slot and its gap.</summary>
    private const float FirstLayoutStep = 196f;

    public AchievementsSlot?[] slots = [];
    public RectTransform? content;
    public Sprite?[] foldoutSprites = new Sprite?[2];
    private int _selectedSlot = -1;

    /// <summary>The achievement whose slot is open, -1 for none.</summary>
    public int selectedSlot => _selectedSlot;

    /// <summary>Every slot's fold arrow reports to this list.</summary>
    public void Init()
    {
        foreach (var slot in slots)
        {
            if (Alive(slot))
            {
                slot.foldoutCallbak = Foldout;
            }
        }
    }

    /// <summary>Fills every slot from the stored progress and lays the list out folded.</summary>
    public void Setup()
    {
        _selectedSlot = -1;
        foreach (var slot in slots)
        {
            if (Alive(slot))
            {
                slot.Fill();
            }
        }

        SetContentHeight(slots.Length * FirstLayoutStep + Gap);
        Foldout(-1);
    }

    /// <summary>Opens the slot of <paramref name="index"/>, or folds it when it is the open one, and stacks the
    /// shown slots again.</summary>
    public void Foldout(int index)
    {
        _selectedSlot = index == _selectedSlot ? -1 : index;
        var shareable = AchievementPost.HasShareLinks;
        var y = 0f;
        foreach (var slot in slots)
        {
            if (!Alive(slot) || !slot.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (slot.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(0f, -y);
            }

            var open = slot.index == _selectedSlot;
            var done = Tolvek_Progress.GetAchievementProgress(slot.index) >= 100f;
            for (var i = 0; i < slot.toDisable.Length; i++)
            {
                var shown = open && (i < AchievementsSlot.FacebookButton || done && shareable);
                slot.toDisable[i]?.SetActive(shown);
            }

            if (Alive(slot.foldout))
            {
                slot.foldout.Sprite = foldoutSprites[open ? 1 : 0];
            }

            y += (open ? OpenHeight : FoldedHeight) + Gap;
        }

        SetContentHeight(y + Gap);
    }

    private void SetContentHeight(float height)
    {
        if (Alive(content))
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        }
    }
}
