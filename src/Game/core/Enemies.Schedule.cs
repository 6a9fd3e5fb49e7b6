using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The spawner's per-frame step: groans, the main schedule, what follows once it is done, the allies'
/// timers and the progress bar. Its clocks stand still while the level is starting, paused or ended.</summary>
public sealed partial class Enemies
{
    /// <summary>How far short of the next entry a schedule waiting for the field to clear holds.</summary>
    private const float WaitForDeathHold = 0.1f;

    /// <summary>A boss that the level only makes retire fills this share of the bar when beaten.</summary>
    private const float RetireBossShare = 0.65f;

    /// <summary>The most units one schedule releases in one frame. Entries due beyond it come in the next frames,
    /// so no schedule can stall a frame however its delays are written.</summary>
    internal const int MaxSpawnsPerFrame = 32;

    /// <summary>The groans.</summary>
    private const int GroanCount = 7;

    /// <summary>Levels whose groans are chosen but never heard.</summary>
    private static readonly int[] _silentLevels = [12, 28, 33, 41];

    protected override void Update()
    {
        if (GameLogic.isPause || GameLogic.isEnd)
        {
            return;
        }

        var deltaTime = GameTime.DeltaTime;
        _time += deltaTime;
        _timePilot -= deltaTime;
        _timeVostrel -= deltaTime;
        _soundTime -= deltaTime;
        _timeFrog -= deltaTime;
        Groan();
        var schedule = GameLogic.enemyAppearances ?? [];
        if (_currentAppearanceEnemy < schedule.Length)
        {
            RunSchedule(schedule);
        }
        else
        {
            ScheduleDone();
        }

        SendFriendlyBombers();
        SendFrog();
        GameLogic.SetProgress(Progress());
    }

    private void Groan()
    {
        if (_soundTime > 0f || _audio is not { IsPlaying: false } source)
        {
            return;
        }

        _soundTime = 10f + (5f * Services.Random.NextFloat());
        source.Clip = sounds[(int)(GroanCount * Services.Random.NextFloat())];
        if (!_silentLevels.Contains(GameLogic.levelLocationNumber))
        {
            source.Play();
        }
    }

    /// <summary>The entry spawned last may let the next come early (the boss fell below its health mark) or
    /// hold it until the field has cleared; then the entries that are due come, several in one long frame.</summary>
    private void RunSchedule(EnemyAppearance[] schedule)
    {
        var bossType = GameLogic.bossType;
        var last = _currentEnemyAppearance;
        if (bossType != BOSS_TYPE.NONE && last is { bossHealth: > 0f }
            && (!Alive(_boss) || _boss.health / _boss.healthMax < last.bossHealth))
        {
            _time = _appearanceTime;
        }

        if (last is { waitForDeath: true })
        {
            var limit = bossType == BOSS_TYPE.NONE ? 1 : 0;
            _time = AliveCount() > limit ? _appearanceTime - WaitForDeathHold : _appearanceTime;
        }

        for (var spawned = 0; spawned < MaxSpawnsPerFrame && _time >= _appearanceTime
            && _currentAppearanceEnemy < schedule.Length; spawned++)
        {
            if (_currentEnemyAppearance is { bossHealth: > 0f } && bossType is not (BOSS_TYPE.NONE or BOSS_TYPE.GRUMBAR)
                && Alive(_boss) && _boss is IBossOrders orders)
            {
                orders.HaveProblem();
            }

            var entry = schedule[_currentAppearanceEnemy++];
            _currentEnemyAppearance = entry;
            _appearanceTime += entry.deltaTime;
            NewEnemy(entry.enemyType, true, entry.speedScale)?.Appearance();
            CallAirHelp(entry.enemyType);
            if (_currentAppearanceEnemy == schedule.Length)
            {
                pointsMul *= 0.5f;
            }
        }
    }

    /// <summary>After the main schedule: the Grumbar walker comes, a held-back boss is switched on, and either
    /// the loop schedule cycles or, once the field is clear, the level ends.</summary>
    private void ScheduleDone()
    {
        var bossType = GameLogic.bossType;
        if (bossType == BOSS_TYPE.GRUMBAR && !Alive(_boss))
        {
            _boss = NewEnemy(GrumbarWalker, true, 1f);
            _boss?.Appearance();
        }

        if (Alive(_boss) && !_boss.Enabled)
        {
            _boss.Enabled = true;
        }

        if (GameLogic.enemyLoopAppearances is { Length: > 0 } loop)
        {
            RunLoop(loop, bossType);
        }
        else if (AliveCount() < 1 && (GameLogic.bonusChanses?.totalCount ?? 0) < 1 && !gourmetEnd)
        {
            var goal = GameLogic.boxPoints;
            GameLogic.GameOver(goal <= 0f || GameLogic.currentBoxPoints >= goal);
            gourmetEnd = goal > 0f;
        }
    }

    /// <summary>Each loop unit costs twice what it is worth (not on a Grumbar level); each pass through the
    /// loop halves the points factor.</summary>
    private void RunLoop(EnemyAppearance[] loop, BOSS_TYPE bossType)
    {
        for (var spawned = 0; spawned < MaxSpawnsPerFrame && _time >= _appearanceTime; spawned++)
        {
            var entry = loop[_currentAppearanceLoopEnemy++];
            if (_currentAppearanceLoopEnemy >= loop.Length)
            {
                _currentAppearanceLoopEnemy = 0;
                pointsMul *= 0.5f;
            }

            _appearanceTime += entry.deltaTime;
            if (NewEnemy(entry.enemyType, true, entry.speedScale) is { } unit)
            {
                if (bossType != BOSS_TYPE.GRUMBAR)
                {
                    GameLogic.AddPoints(-2 * GetEnemyPoints(entry.enemyType), "LOOP PENALTY " + NameOf(entry.enemyType));
                }

                unit.Appearance();
            }

            CallAirHelp(entry.enemyType);
        }
    }

    /// <summary>A bomber released on a boss level makes the captain call for help.</summary>
    private void CallAirHelp(ENEMY_TYPE type)
    {
        if (type is ENEMY_TYPE.PILOT or ENEMY_TYPE.VOSTREL && GameLogic.bossType == BOSS_TYPE.DEFAULT && Alive(_boss)
            && _boss is IAirHelp captain)
        {
            captain.AirHelp();
        }
    }

    private void SendFriendlyBombers()
    {
        var pilots = GameLogic.goodPilotParameter;
        if (pilots is null)
        {
            return;
        }

        if (_isGoodPilot && _timePilot < 0f)
        {
            _timePilot = Services.Random.Range(pilots.pilotMinTime, pilots.pilotMaxTime);
            SendFriendlyBomber(0);
        }

        if (_isGoodVostrel && _timeVostrel < 0f)
        {
            _timeVostrel = Services.Random.Range(pilots.vostrelMinTime, pilots.vostrelMaxTime);
            SendFriendlyBomber(1);
        }
    }

    /// <summary>A friendly bomber of <paramref name="kind"/> flies in; the first of the level is told so.</summary>
    private void SendFriendlyBomber(int kind)
    {
        if (TemplateBank.At(TemplateBank.goodPilotBase, kind) is { } template)
        {
            var first = _wasntFirstGoodPilot;
            Release<IFriendlyBomberArrival>(template, bomber => bomber.Appearance(first));
        }

        _wasntFirstGoodPilot = false;
    }

    /// <summary>A frog comes at random intervals while fewer live than the level allows.</summary>
    private void SendFrog()
    {
        if (!_isFrog || _timeFrog >= 0f || GameLogic.frogParameter is not { } frogs)
        {
            return;
        }

        _timeFrog = Services.Random.Range(frogs.frogMinTime, frogs.frogMaxTime);
        if (frogTemplate is not null && FrogCount() < frogs.frogCount)
        {
            Release<IFrogArrival>(frogTemplate, frog => frog.Appearance());
        }
    }

    /// <summary>A copy of <paramref name="template"/> comes under the spawner and each of its behaviours of kind
    /// <typeparamref name="T"/> is started; a copy without one is reported, since it would only stand there.</summary>
    private void Release<T>(Template template, Action<T> start)
        where T : class
    {
        var copy = Instantiate(template, Transform);
        var starters = copy.GetComponents<T>();
        if (starters.Count == 0)
        {
            Log.Warning(nameof(Enemies), $"{copy} has no {typeof(T).Name}: it is not started");
        }

        foreach (var starter in starters)
        {
            start(starter);
        }
    }

    /// <summary>The frogs alive: the spawner's children built from the frog template.</summary>
    private int FrogCount()
    {
        var count = 0;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Template == frogTemplate && !child.SceneObject.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>How far the level is, 0..1, by its first goal: box points, the boss's lost health, the
    /// schedule's time, or a bonus level's drops.</summary>
    internal float Progress()
    {
        var bossType = GameLogic.bossType;
        var totalCount = GameLogic.bonusChanses?.totalCount ?? 0;
        if (GameLogic.boxPoints > 0f)
        {
            return GameLogic.currentBoxPoints / GameLogic.boxPoints;
        }

        if (bossType is not (BOSS_TYPE.NONE or BOSS_TYPE.SECRET))
        {
            if (!Alive(_boss))
            {
                return 0f;
            }

            var lost = _boss.healthMax > 0f ? (_boss.healthMax - _boss.health) / _boss.healthMax : 0f;
            return CONST.MUST_BOSS_RETIRE(BOSS_TYPE.NONE, GameLogic.locationNumber, GameLogic.levelNumber)
                ? lost * RetireBossShare
                : lost;
        }

        if (totalCount < 1)
        {
            return levelTime > 0f ? _time / levelTime : 0f;
        }

        return (float)Bonuses.count / totalCount;
    }
}
