using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The lives display: a row of hearts, the time until the next life comes back ("MAX" when all are present),
/// and objects shown only with no life left, only with some, or only while lives are missing. It reads the
/// lives clock every frame and keeps nothing of its own.
/// </summary>
public sealed class HealthBar : Behaviour
{
    /// <summary>A present life's heart, and a missing one's.</summary>
    public static readonly Color FullHeart = ColorPacking.FromBytes(255, 59, 59);
    public static readonly Color EmptyHeart = ColorPacking.FromBytes(47, 94, 121);

    /// <summary>The hearts, at least one per life (scene).</summary>
    public List<Image?> hearts = [];

    /// <summary>The next-life timer (scene).</summary>
    public Text? timer;

    /// <summary>Shown only with no life left (scene).</summary>
    public List<SceneObject?> noLifes = [];

    /// <summary>Shown only with at least one life (scene).</summary>
    public List<SceneObject?> isLifes = [];

    /// <summary>Shown only while lives are below the maximum (scene).</summary>
    public List<SceneObject?> showTimers = [];

    /// <summary>What the timer reads with <paramref name="lives"/> present and <paramref name="nextSeconds"/>
    /// to the next life: minutes and seconds of one second more than is left, or "MAX".</summary>
    public static string TimerText(int lives, int nextSeconds)
    {
        if (lives >= CONST.MAX_LIFE_COUNT)
        {
            return "MAX";
        }

        var seconds = nextSeconds + 1;
        return (seconds / 60).ToStringMy("00") + ":" + (seconds % 60).ToStringMy("00");
    }

    protected override void Update()
    {
        var lives = Upgrade.GetLifes();
        for (var i = 0; i < CONST.MAX_LIFE_COUNT && i < hearts.Count; i++)
        {
            if (Alive(hearts[i]))
            {
                hearts[i]!.Color = i < lives ? FullHeart : EmptyHeart;
            }
        }

        var missing = lives < CONST.MAX_LIFE_COUNT;
        if (Alive(timer))
        {
            timer.Content = TimerText(lives, missing ? Upgrade.GetNextSeconds() : 0);
        }

        ShowAll(showTimers, missing);
        ShowAll(noLifes, lives <= 0);
        ShowAll(isLifes, lives > 0);
    }

    private static void ShowAll(List<SceneObject?> items, bool value)
    {
        foreach (var item in items)
        {
            if (Alive(item) && item.ActiveSelf != value)
            {
                item.SetActive(value);
            }
        }
    }
}
