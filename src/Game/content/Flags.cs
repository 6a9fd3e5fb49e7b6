using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// The map's novelty flags: a flag with an icon at the next level that brings something new. Each flag object is
/// a child of this object, and its place among the children names its icon in the desk icons' list. One icon is
/// loaded at a time, into <see cref="iconMaterial"/>.
/// </summary>
public sealed class Flags : Behaviour
{
    /// <summary>Flag objects of the 30 levels of locations 0 to 3; none where a level has no flag (scene).</summary>
    public SceneObject?[] location1 = new SceneObject?[CONST.LEVEL_COUNT];
    public SceneObject?[] location2 = new SceneObject?[CONST.LEVEL_COUNT];
    public SceneObject?[] location3 = new SceneObject?[CONST.LEVEL_COUNT];
    public SceneObject?[] location4 = new SceneObject?[CONST.LEVEL_COUNT];

    /// <summary>Draws the shown flag's icon; its texture is loaded when a flag is shown.</summary>
    public Material iconMaterial = new();

    /// <summary>The flag of combined level <paramref name="index"/>; none outside 0..119.</summary>
    public SceneObject? this[int index]
    {
        get
        {
            if (index < 0 || index >= 4 * CONST.LEVEL_COUNT)
            {
                return null;
            }

            var location = (index / CONST.LEVEL_COUNT) switch
            {
                0 => location1,
                1 => location2,
                2 => location3,
                _ => location4,
            };
            var level = index % CONST.LEVEL_COUNT;
            return level < location.Length ? location[level] : null;
        }
    }

    /// <summary>Shows the flag of the first level after <paramref name="loc_lev"/>, up to the end of the third
    /// location, that has a flag and was never played; hides all others.</summary>
    public void ShowFlag(int loc_lev)
    {
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetActive(false);
        }

        for (var n = Math.Max(loc_lev + 1, 0); n <= LevelSelectMenu.LastPlayable; n++)
        {
            var flag = this[n];
            var location = n / CONST.LEVEL_COUNT;
            var level = n % CONST.LEVEL_COUNT;
            if (!Alive(flag) || Tolvek_Progress.GetLevelPoints(location, level) >= 1 || Tolvek_Progress.WasPlayed(location, level))
            {
                continue;
            }

            flag.SetActive(true);
            iconMaterial.MainTexture = null;
            var icon = flag.Transform.SiblingIndex;
            iconMaterial.MainTexture = icon < Briefing.TEXTURE_NAMES.Count
                ? ArtLibrary.Current.Picture(Briefing.IconFolder + Briefing.TEXTURE_NAMES[icon])
                : null;
            return;
        }
    }

    protected override void OnDestroy() => iconMaterial.MainTexture = null;
}
