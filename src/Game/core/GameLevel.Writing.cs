using System.Text;

namespace Brambleguard.Game;

/// <summary>Writing a level text, in the form <see cref="FromString"/> reads.</summary>
public sealed partial class GameLevel
{
    /// <summary>
    /// The level as a level text. Left out: platforms of width 0, unnamed decorations, `UNKNOWN` schedule
    /// entries, the loop schedule of a level without boss, a fog of 0 or less, and the boss health and speed
    /// when both are 0 or less. Lines end with a line feed, the last one without.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        Section(text, FILE_MODE.PLANTS, string.Join(' ', plants));
        Section(text, FILE_MODE.BONUS_CHANCES, bonusChanses.ToString());
        Section(text, FILE_MODE.SHELF_POSITIONS);
        foreach (var shelf in shelfPositions)
        {
            if (shelf.width != 0)
            {
                Line(text, shelf.ToString());
            }
        }

        Section(text, FILE_MODE.SHELF_STUFF);
        foreach (var stuff in shelfStuffs)
        {
            if (stuff.name.Length > 0)
            {
                Line(text, stuff.ToString());
            }
        }

        Section(text, FILE_MODE.DESCENT_PARAMETER, descentParameter.ToString());
        Section(text, FILE_MODE.KAMIKAZE_PARAMETER, kamikazeParameter.ToString());
        Section(text, FILE_MODE.GOOD_PILOT_PARAMETER, goodPilotParameter.ToString());
        Section(text, FILE_MODE.CARROT_PARAMETER, LevelTokens.Write(carrotKillCount));
        Section(text, FILE_MODE.ENEMY_APPEARANCE);
        Schedule(text, enemyAppearances);
        if (bossType != BOSS_TYPE.NONE)
        {
            Section(text, FILE_MODE.ENEMY_LOOP_APPEARANCE);
            Schedule(text, enemyLoopAppearances);
        }

        var boss = bossType.ToString();
        if (bossType != BOSS_TYPE.NONE && (bossHealth > 0f || bossSpeed > 0f))
        {
            boss += " " + LevelTokens.Write(bossHealth) + " " + LevelTokens.Write(bossSpeed);
        }

        Section(text, FILE_MODE.BOSS_TYPE, boss);
        if (fog > 0)
        {
            Section(text, FILE_MODE.FOG, LevelTokens.Write(fog));
        }

        Section(text, FILE_MODE.FROG, frogParameter.ToString());
        Section(text, FILE_MODE.BOX_POINTS);
        text.Append(LevelTokens.Write(boxPoints));
        return text.ToString();
    }

    private static void Schedule(StringBuilder text, EnemyAppearance[] appearances)
    {
        foreach (var appearance in appearances)
        {
            if (appearance.enemyType != ENEMY_TYPE.UNKNOWN)
            {
                Line(text, appearance.ToString());
            }
        }
    }

    private static void Section(StringBuilder text, FILE_MODE header, string? content = null)
    {
        Line(text, header.ToString());
        if (content != null)
        {
            Line(text, content);
        }
    }

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
