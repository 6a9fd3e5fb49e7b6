using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A shop row that can be usable or locked and can unfold to show its details: its background, the objects shown
/// only while it is usable, its fold arrow, and the left-button-only button on its object that unfolds it.
/// </summary>
public class ShopPowerupsSlot : ShopCoinsSlot
{
    /// <summary>The slot's background (scene).</summary>
    public Image? back;

    /// <summary>Shown only while the slot is usable; entry 0 also only while it is unfolded (scene).</summary>
    public List<SceneObject?> toDisable = [];

    /// <summary>The fold arrow (scene).</summary>
    public Image? foldout;

    /// <summary>The slot's number in its list (scene).</summary>
    public int index;

    /// <summary>Called with <see cref="index"/> when the slot's own button is pressed; set by its tab.</summary>
    public Action<int>? foldoutCallbak;

    /// <summary>The slot's own button: unfolds or folds it.</summary>
    public void Foldout() => foldoutCallbak?.Invoke(index);

    /// <summary>The usable look (first background, everything shown, the button usable) or the locked one.</summary>
    public void SetUsable(bool usable, IReadOnlyList<Sprite?> backSprites)
    {
        if (Alive(back))
        {
            back.Sprite = MenuSprites.At(backSprites, usable ? 0 : 1);
        }

        foreach (var part in toDisable)
        {
            if (Alive(part))
            {
                part.SetActive(usable);
            }
        }

        if (GetComponent<ButtonOnlyLeft>() is { } button)
        {
            button.Interactable = usable;
        }

        ShopSlots.Show(foldout, usable);
    }

    /// <summary>The folded or unfolded look of the arrow and of the first usable-only object.</summary>
    public void SetUnfolded(bool unfolded, IReadOnlyList<Sprite?> foldoutSprites)
    {
        if (toDisable.Count > 0 && Alive(toDisable[0]))
        {
            toDisable[0]!.SetActive(unfolded);
        }

        if (Alive(foldout))
        {
            foldout.Sprite = MenuSprites.At(foldoutSprites, unfolded ? 1 : 0);
        }
    }
}
