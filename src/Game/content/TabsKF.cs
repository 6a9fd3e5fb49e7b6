using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A tab group: one page shown at a time, and the button of the shown page not interactable. It shows tab 0
/// when it wakes and, with <see cref="resetOnEnable"/>, <see cref="defaultIndex"/> each time it is shown; without,
/// the last tab stays. A button list shorter than the pages leaves the pages without a button alone.
/// </summary>
public class TabsKF : Behaviour
{
    /// <summary>The tab shown when the group is shown.</summary>
    public int defaultIndex;

    /// <summary>The tab buttons, one per page, in page order.</summary>
    public Button[] butttonList = [];

    /// <summary>The pages.</summary>
    public SceneObject[] list = [];

    public bool resetOnEnable = true;

    /// <summary>Shows page <paramref name="index"/> only and makes every other page's button interactable; an
    /// index outside the pages shows none and leaves every button interactable.</summary>
    public void Select(int index)
    {
        for (var i = 0; i < list.Length; i++)
        {
            if (Alive(list[i]))
            {
                list[i].SetActive(i == index);
            }

            if (i < butttonList.Length && Alive(butttonList[i]))
            {
                butttonList[i].Interactable = i != index;
            }
        }
    }

    protected override void Awake() => Select(0);

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            Select(defaultIndex);
        }
    }
}
