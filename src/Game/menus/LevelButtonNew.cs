using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// One level's button on the map: the round button, its number, three stars, and the two path handles through
/// which the map path leaves it and comes into it.
/// </summary>
public sealed class LevelButtonNew : Behaviour
{
    /// <summary>The button's combined level number (scene).</summary>
    public int index;

    /// <summary>The path handle before the button and the one after it (scene).</summary>
    public RectTransform? inTangent;
    public RectTransform? outTangent;

    /// <summary>The clickable button (scene).</summary>
    public ButtonOnlyLeft? back;

    /// <summary>The three star images; their parents are the star holders (scene).</summary>
    public List<Image> stars = [];

    /// <summary>The level number (scene).</summary>
    public Text? number;

    /// <summary>Below 0 the button is locked: not clickable, no number, no stars. From 0 on it is open and
    /// shows that many of its three stars.</summary>
    public void SetStarCount(int starCount)
    {
        var open = starCount >= 0;
        if (Alive(back))
        {
            back.Interactable = open;
        }

        number?.SceneObject.SetActive(open);
        for (var i = 0; i < stars.Count; i++)
        {
            if (!Alive(stars[i]))
            {
                continue;
            }

            stars[i].Transform.Parent?.SceneObject.SetActive(open);
            stars[i].SceneObject.SetActive(i < starCount);
        }
    }
}
