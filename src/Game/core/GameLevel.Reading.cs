namespace Brambleguard.Game;

/// <summary>Reading a level text.</summary>
public sealed partial class GameLevel
{
    /// <summary>
    /// Reads a level text into this level. Fields the text does not set keep their values, except `fog`, which
    /// starts at 0. Answers every fault found (numbers that are not numbers, unknown names, values out of range);
    /// a text with faults is still read as far as it goes, and the caller decides whether to refuse it.
    /// </summary>
    public List<ContentProblem> FromString(string data, string file = "level text")
    {
        var problems = new List<ContentProblem>();
        var context = new LevelReadContext(file, problems);
        var shelves = new List<ShelfPosition>();
        var stuffs = new List<ShelfStuff>();
        var schedule = new List<EnemyAppearance>();
        var loop = new List<EnemyAppearance>();
        var scheduleLines = new List<int>();
        var loopLines = new List<int>();
        fog = 0;

        foreach (var line in LevelTextLines.Split(data))
        {
            context.LineNumber = line.Number;
            if (line.Text.Length == 0)
            {
                continue;
            }

            var header = HeaderOf(line.Text);
            if (header != FILE_MODE.DEFAULT)
            {
                context.Section = header;
                if (header == FILE_MODE.FOG)
                {
                    fog = 1;
                }

                continue;
            }

            switch (context.Section)
            {
                case FILE_MODE.PLANTS:
                    ReadPlants(Fields(line, context));
                    break;
                case FILE_MODE.BONUS_CHANCES:
                    bonusChanses = new BonusChanses(Fields(line, context));
                    break;
                case FILE_MODE.SHELF_POSITIONS:
                    shelves.Add(Checked(new ShelfPosition(Fields(line, context)), CheckShelf, context));
                    break;
                case FILE_MODE.SHELF_STUFF:
                    stuffs.Add(new ShelfStuff(Fields(line, context)));
                    break;
                case FILE_MODE.DESCENT_PARAMETER:
                    descentParameter = new DescentParameter(Fields(line, context));
                    break;
                case FILE_MODE.KAMIKAZE_PARAMETER:
                    kamikazeParameter = new KamikazeParameter(Fields(line, context));
                    break;
                case FILE_MODE.GOOD_PILOT_PARAMETER:
                    goodPilotParameter = new GoodPilotParameter(Fields(line, context));
                    break;
                case FILE_MODE.CARROT_PARAMETER:
                    carrotKillCount = WholeLineInteger(line.Text, nameof(carrotKillCount), carrotKillCount, context);
                    break;
                case FILE_MODE.ENEMY_APPEARANCE:
                    schedule.Add(Checked(new EnemyAppearance(Fields(line, context)), CheckAppearance, context));
                    scheduleLines.Add(line.Number);
                    break;
                case FILE_MODE.ENEMY_LOOP_APPEARANCE:
                    loop.Add(Checked(new EnemyAppearance(Fields(line, context)), CheckAppearance, context));
                    loopLines.Add(line.Number);
                    break;
                case FILE_MODE.BOSS_TYPE:
                    ReadBoss(Fields(line, context));
                    break;
                case FILE_MODE.FOG:
                    fog = Checked(WholeLineInteger(line.Text, nameof(fog), fog, context), CheckFog, context);
                    break;
                case FILE_MODE.FROG:
                    frogParameter = new FrogParameter(Fields(line, context));
                    break;
                case FILE_MODE.BOX_POINTS:
                    boxPoints = WholeLineDecimal(line.Text, nameof(boxPoints), boxPoints, context);
                    break;
            }
        }

        shelfPositions = [.. shelves];
        shelfStuffs = [.. stuffs];
        enemyAppearances = [.. schedule];
        enemyLoopAppearances = bossType != BOSS_TYPE.NONE ? [.. loop] : [];
        CheckScheduleLength(enemyAppearances, scheduleLines, context);
        CheckLoopDelays(enemyLoopAppearances, loopLines, context);

        if (bossType != BOSS_TYPE.NONE || enemyAppearances.Length > 0)
        {
            bonusChanses.totalCount = 0;
        }
        else
        {
            bonusChanses.coinSilverCount = 0;
            bonusChanses.coinGoldCount = 0;
        }

        return problems;
    }

    private static LevelLine Fields(LevelTextLines.Line line, LevelReadContext context) => new(line.Text, context);

    /// <summary>The section a line opens, or `DEFAULT` when it is no header: the line must equal a section
    /// name exactly, with no space, comment or other character.</summary>
    private static FILE_MODE HeaderOf(string line)
    {
        for (var mode = FILE_MODE.PLANTS; mode <= FILE_MODE.BOX_POINTS; mode++)
        {
            if (string.Equals(line, mode.ToString(), StringComparison.Ordinal))
            {
                return mode;
            }
        }

        return FILE_MODE.DEFAULT;
    }

    /// <summary>Slot k takes the kind named by field k; a line with fewer names leaves the rest `NONE`.</summary>
    private void ReadPlants(LevelLine line)
    {
        for (var slot = 0; slot < PlantSlots; slot++)
        {
            plants[slot] = slot < line.Count
                ? (PLANT_TYPE)line.Name<PLANT_TYPE>(slot, $"{nameof(plants)}[{slot}]")
                : PLANT_TYPE.NONE;
        }
    }

    /// <summary>The boss kind, then optionally its health and its speed; a missing field keeps the earlier
    /// value.</summary>
    private void ReadBoss(LevelLine line)
    {
        bossType = (BOSS_TYPE)line.Name<BOSS_TYPE>(0, nameof(bossType));
        bossHealth = line.Decimal(1, nameof(bossHealth), bossHealth);
        bossSpeed = line.Decimal(2, nameof(bossSpeed), bossSpeed);
    }

    private static int WholeLineInteger(string line, string field, int current, LevelReadContext context) =>
        WholeLine(line, field, current, LevelTokens.TryInteger, LevelTokens.NotInteger, context);

    private static float WholeLineDecimal(string line, string field, float current, LevelReadContext context) =>
        WholeLine(line, field, current, LevelTokens.TryDecimal, LevelTokens.NotDecimal, context);

    /// <summary>A single-value section: the whole line is the value, without a comment cut.</summary>
    private static T WholeLine<T>(string line, string field, T current, LevelTokens.Parser<T> parse, string complaint,
        LevelReadContext context)
    {
        if (parse(line, out var value))
        {
            return value;
        }

        context.Report(field, $"'{line}' {complaint}; this line holds the value alone, without a comment");
        return current;
    }
}
