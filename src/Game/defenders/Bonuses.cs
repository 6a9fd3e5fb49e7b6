using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The drop timer: at random intervals from the level's bonus chances it releases a parachute carrying a bomb
/// or a bonus box, and it runs the reload bonus. The parachutes are its children, so a level start clears them.
/// </summary>
public sealed class Bonuses : Behaviour
{
    /// <summary>Seconds the reload bonus lasts.</summary>
    private const float ReloadTime = 10f;

    /// <summary>Where a new parachute waits, out of sight, until it places itself.</summary>
    private static readonly Vector3 _offField = new(50f, 0f, 0f);

    private static Bonuses? _this;

    /// <summary>Parachutes released in this level.</summary>
    public static int count;

    /// <summary>Gold and silver coin pickups chosen in this level.</summary>
    public static int goldCount;

    public static int silverCount;

    /// <summary>An earthquake was picked up and not yet set off.</summary>
    public static bool canShake;

    /// <summary>Time left until the next parachute; the timer runs only while it is above 0.</summary>
    private float _aeroBonusTime;

    /// <summary>Time left of the reload bonus.</summary>
    private float _reloatTime;

    static Bonuses() => EngineState.RegisterReset(() =>
    {
        _this = null;
        count = goldCount = silverCount = 0;
        canShake = false;
    });

    /// <summary>The plants skip their reload while the reload bonus runs.</summary>
    public static bool isReload => Alive(_this) && _this._reloatTime > 0f;

    /// <summary>A new attempt: the drops of the last one are gone and the first parachute comes after the
    /// level's longest interval.</summary>
    public static void StartLevel()
    {
        if (!Alive(_this))
        {
            Log.Error(nameof(Bonuses), "NULL!");
            return;
        }

        foreach (var child in _this.Transform.Children.ToArray())
        {
            Destroy(child.SceneObject);
        }

        _this._aeroBonusTime = GameLogic.bonusChanses?.maxTime ?? 0f;
        count = goldCount = silverCount = 0;
        canShake = false;
        _this._reloatTime = 0f;
    }

    /// <summary>Starts the reload bonus.</summary>
    public static void Reload()
    {
        if (Alive(_this))
        {
            _this._reloatTime = ReloadTime;
        }
    }

    /// <summary>The level's chances as they stand now: no health for full sacks and twice the chance for weak
    /// ones, no coin kind past its cap, no second earthquake; normalised.</summary>
    public static BonusChanses GetChanses()
    {
        var chanses = new BonusChanses(GameLogic.bonusChanses ?? new BonusChanses());
        var sacks = Fertilizer.GetCount();
        if (sacks == 6)
        {
            chanses.health = 0f;
        }
        else if (sacks < 3)
        {
            chanses.health *= CONST.FERTILIZER_EXTRA_MUL;
        }

        if (chanses.coinSilverCount > 0 && silverCount >= chanses.coinSilverCount)
        {
            chanses.coinSilver = 0f;
        }

        if (chanses.coinGoldCount > 0 && goldCount >= chanses.coinGoldCount)
        {
            chanses.coinGold = 0f;
        }

        if (canShake)
        {
            chanses.earthquake = 0f;
        }

        chanses.Normalize();
        return chanses;
    }

    /// <summary>Draws the kind of a new pickup from the chances as they stand and counts the coin pickups. Should
    /// the draw pass every kind (the chances sum a hair below 1), the last kind with a chance is taken; with no
    /// chance at all the pickup is a silver coin, not counted.</summary>
    public static BONUS_TYPE GetBonusType()
    {
        var r = Services.Random.NextFloat();
        var chanses = GetChanses();
        var sum = 0f;
        var last = BONUS_TYPE.AEROBOMB;
        for (var kind = 0; kind < (int)BONUS_TYPE.TOTAL; kind++)
        {
            var chance = chanses[kind];
            sum += chance;
            if (chance > 0f)
            {
                last = (BONUS_TYPE)kind;
            }

            if (r <= sum && chance > 0f)
            {
                return Counted((BONUS_TYPE)kind);
            }
        }

        Log.Warning(nameof(Bonuses), "f#ck!");
        return last == BONUS_TYPE.AEROBOMB ? BONUS_TYPE.COIN_SILVER : Counted(last);
    }

    /// <summary>A bonus level is won once every drop is out and no parachute or pickup is left. Pickups and air
    /// drops ask when they go, and the timer asks every frame, so a level resumed after a continue ends too.</summary>
    public static void CheckBonusLevelWin()
    {
        if (GameLogic.bonusChanses is { totalCount: > 0 } level && count >= level.totalCount
            && Bonus.all.Count == 0 && AeroBase.all.Count == 0)
        {
            GameLogic.GameOver(true);
        }
    }

    protected override void Awake() => _this = this;

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }
    }

    protected override void Update()
    {
        if (GameLogic.isPause || GameLogic.isEnd || GameLogic.bonusChanses is not { } level)
        {
            return;
        }

        if (level.totalCount > 0 && count >= level.totalCount)
        {
            CheckBonusLevelWin();
            return;
        }

        if (_aeroBonusTime > 0f)
        {
            _aeroBonusTime -= GameTime.DeltaTime;
            if (_aeroBonusTime <= 0f)
            {
                ReleaseParachute();
                _aeroBonusTime = Services.Random.Range(level.minTime, level.maxTime);
            }
        }

        if (_reloatTime > 0f)
        {
            _reloatTime -= GameTime.DeltaTime;
        }
    }

    private static BONUS_TYPE Counted(BONUS_TYPE kind)
    {
        if (kind == BONUS_TYPE.COIN_SILVER)
        {
            silverCount++;
        }
        else if (kind == BONUS_TYPE.COIN_GOLD)
        {
            goldCount++;
        }

        return kind;
    }

    private void ReleaseParachute()
    {
        var chanses = GetChanses();
        if (chanses.total <= 0f)
        {
            Log.Debug(nameof(Bonuses), "no need bonus");
            return;
        }

        var box = Services.Random.NextFloat() >= chanses.aerobomb;
        if (TemplateBank.At(TemplateBank.aeroTemplate, box ? 1 : 0) is { } parachute)
        {
            Instantiate(parachute, Transform, _offField);
            count++;
        }
    }
}
