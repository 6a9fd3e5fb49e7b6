using Brambleguard.Engine.Input;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The map's set-up: which buttons are open and how many stars they show, the current level, a location opened
/// by stars, where the avatar stands and whether it walks, the boss markers, the locks and the scroll position.
/// It reads only what the saved progress holds: points of a level no road reaches are shown, never trusted to
/// make a level beyond the third location current.
/// </summary>
public sealed partial class LevelSelectMenu
{
    /// <summary>The bosses whose markers stand on the map, in marker order.</summary>
    private static readonly BOSS_TYPE[] MarkerBosses = [BOSS_TYPE.DEFAULT, BOSS_TYPE.DRACULA, BOSS_TYPE.MORVATCH, BOSS_TYPE.GRUMBAR, BOSS_TYPE.KING];

    /// <summary>The button of the current level; none while its location is locked during a walk.</summary>
    public LevelButtonNew? currButton;

    /// <summary>The button before the current one; none for level 0.</summary>
    public LevelButtonNew? prevButton;

    /// <summary>Recomputes the whole map; with <paramref name="needScroll"/> it also scrolls to the current level.</summary>
    public void Setup(bool needScroll)
    {
        _openBaloon = null;
        ShowButtons();

        var n = GameLogic.levelLocationNumber;
        currButton = ButtonAt(n);
        prevButton = n > 0 ? ButtonAt(n - 1) : null;
        flags?.ShowFlag(n - 1);

        var location = n / CONST.LEVEL_COUNT;
        if (n <= LastPlayable && !Upgrade.WasLocationUnlocked(location)
            && Tolvek_Progress.GetStarCount() >= CONST.LOCATION_START_PRICE[location])
        {
            needMove = true;
            OpenLocation(Upgrade.UnlockNextLocation(true), false, true);
            return;
        }

        Upgrade.CheckUnlock();
        var baseLevel = PlaceAvatar(n, Upgrade.WasLocationUnlocked(location));
        PlaceBossMarkers(baseLevel + 1);
        ShowLocks();
        needMove = _time > 0f;
        if (needScroll)
        {
            ApplyScroll();
        }

        if (currButton == ButtonAt(0) && currButton is not null && CameraHorFOV.needAnim && Alive(hole))
        {
            hole.SceneObject.SetActive(true);
            hole.material.SetFloat(Engine.Rendering.Material.CutoffProperty, 0f);
            StartRoutine(Hole(1f));
        }
    }

    /// <summary>The scroll position that centres the current level (between it and the one before it, or on the
    /// one before it when the current one's location is locked), clamped to 0..1.</summary>
    public float ScrollValue()
    {
        var ratio = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;
        float x;
        if (currButton is not null && prevButton is not null)
        {
            x = (AnchorX(currButton) + AnchorX(prevButton)) * 0.5f;
        }
        else if (currButton is not null)
        {
            x = AnchorX(currButton);
        }
        else if (prevButton is not null)
        {
            x = AnchorX(prevButton);
        }
        else
        {
            return 0f;
        }

        return Math.Clamp((x * 1.3333334f * 24f / (24f - ratio)) - (ratio * 0.5f / 24f), 0f, 1f);
    }

    /// <summary>Opens a button when its level or the one before it has points (button 0 always); the last open
    /// button up to the end of the third location becomes the current level.</summary>
    private void ShowButtons()
    {
        var current = 0;
        for (var i = 0; i < buttons.Count; i++)
        {
            var open = i == 0 || HasPoints(i) || HasPoints(i - 1);
            if (!open)
            {
                buttons[i].SetStarCount(-1);
                continue;
            }

            if (i <= LastPlayable)
            {
                current = i;
            }

            buttons[i].SetStarCount(HasPoints(i) ? Stars(i) : 0);
        }

        GameLogic.SetLevelLocationNumber(current % CONST.LEVEL_COUNT, current / CONST.LEVEL_COUNT);
    }

    /// <summary>Anchors the avatar and decides the walk; answers the level before the one the boss markers look
    /// from (the level just won during a walk is one further back).</summary>
    private int PlaceAvatar(int n, bool unlocked)
    {
        var baseLevel = n - 1;
        if (unlocked && needMove && prevButton is not null)
        {
            _time = 1f;
            currButton?.SetStarCount(-1);
            prevButton.SetStarCount(0);
            AnchorAt(myAvatar, prevButton);
            return n - 2;
        }

        if (unlocked)
        {
            AnchorAt(myAvatar, currButton);
            return baseLevel;
        }

        currButton?.SetStarCount(-1);
        AnchorAt(myAvatar, prevButton);
        if (needMove)
        {
            currButton = null;
            _time = 1f;
            baseLevel = n - 2;
        }

        return baseLevel;
    }

    /// <summary>Each boss marker stands at the next level from <paramref name="m"/> on where its boss is, hidden
    /// once that level has points or lies beyond the third location; a marker standing on the level just won
    /// walks on to its next level during the walk, or vanishes when it has none.</summary>
    private void PlaceBossMarkers(int m)
    {
        _bossMove = null;
        _bossMoveTo = -1;
        for (var k = 0; k < bossAvatars.Count && k < MarkerBosses.Length; k++)
        {
            var marker = bossAvatars[k];
            if (!Alive(marker))
            {
                continue;
            }

            var boss = MarkerBosses[k];
            if (m >= 0 && IsBossAt(boss, m) && m <= LastPlayable - 2 && HasPoints(m))
            {
                ShowMarkerAt(marker, m);
                _bossMove = marker;
                _bossMoveTo = NextBossLevel(boss, m + 1);
                continue;
            }

            var j = NextBossLevel(boss, Math.Max(m, 0));
            if (j < 0)
            {
                marker.SceneObject.SetActive(false);
                continue;
            }

            ShowMarkerAt(marker, j);
            if (j > LastPlayable || HasPoints(j))
            {
                marker.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Each location's balloon shows the stars owned and needed; its unlock button stands only while the
    /// location can be played, is still locked and the last level before it has points.</summary>
    private void ShowLocks()
    {
        var stars = Tolvek_Progress.GetStarCount();
        for (var k = 1; k < locationLocks.Count; k++)
        {
            var locationLock = locationLocks[k];
            var unlocked = Upgrade.WasLocationUnlocked(k);
            locationLock.unlockButton?.SetActive(CanBeBought(k));
            if (Alive(locationLock.starLabels))
            {
                locationLock.starLabels.Content = StarLabel(stars, k);
            }

            if (k > 2)
            {
                locationLock.baloon?.SceneObject.SetActive(false);
                continue;
            }

            locationLock.baloon?.SceneObject.SetActive(!unlocked);
            locationLock.dark?.SceneObject.SetActive(!unlocked);
            if (!unlocked && Alive(locationLock.dark))
            {
                var uv = locationLock.dark.UvRect;
                locationLock.dark.UvRect = uv with { X = Upgrade.WasLocationUnlocked(k - 1) ? 0f : 1f };
            }

            if (Alive(locationLock.baloon))
            {
                locationLock.baloon.AnchoredPosition = System.Numerics.Vector2.Zero;
            }
        }
    }

    /// <summary>Whether location <paramref name="location"/> may be opened for coins: a playable location, still
    /// locked, whose previous location's last level has points.</summary>
    private static bool CanBeBought(int location) =>
        location is >= 1 and <= LastPlayable / CONST.LEVEL_COUNT
        && !Upgrade.WasLocationUnlocked(location)
        && Tolvek_Progress.GetLevelPoints(location - 1, CONST.LEVEL_COUNT - 1) > 0;

    private static string StarLabel(int stars, int location) =>
        stars.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
        + CONST.LOCATION_START_PRICE[location].ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ApplyScroll()
    {
        var value = ScrollValue();
        if (Alive(mapScroll))
        {
            mapScroll.NormalizedPosition = new System.Numerics.Vector2(value, 0f);
        }

        ScrollMap(new System.Numerics.Vector2(value, 0f));
    }

    /// <summary>The first level from <paramref name="from"/> to the last button at which <paramref name="boss"/>
    /// is, or -1.</summary>
    private int NextBossLevel(BOSS_TYPE boss, int from)
    {
        for (var j = from; j < Math.Min(buttons.Count, ButtonCount); j++)
        {
            if (IsBossAt(boss, j))
            {
                return j;
            }
        }

        return -1;
    }

    private static bool IsBossAt(BOSS_TYPE boss, int n)
    {
        var location = n / CONST.LEVEL_COUNT;
        var level = n % CONST.LEVEL_COUNT;
        return CONST.MUST_BOSS_DIE(boss, location, level) || CONST.MUST_BOSS_RETIRE(boss, location, level);
    }

    private void ShowMarkerAt(RectTransform marker, int n)
    {
        marker.SceneObject.SetActive(true);
        marker.Transform.LocalScale = System.Numerics.Vector3.One;
        AnchorAt(marker, ButtonAt(n));
    }

    private static bool HasPoints(int n) =>
        n >= 0 && Tolvek_Progress.GetLevelPoints(n / CONST.LEVEL_COUNT, n % CONST.LEVEL_COUNT) > 0;

    private static int Stars(int n) => Tolvek_Progress.GetLevelStars(n / CONST.LEVEL_COUNT, n % CONST.LEVEL_COUNT);

    private LevelButtonNew? ButtonAt(int n) => n >= 0 && n < buttons.Count ? buttons[n] : null;

    private static float AnchorX(LevelButtonNew button) => RectTransform.Of(button.SceneObject).AnchorMin.X;
}
