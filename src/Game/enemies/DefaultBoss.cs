using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The base of every boss that stands at the right edge of the field: its health comes from the level, a killing
/// blow wins the level, and it answers the spawner's orders (scripted damage, a speech bubble). It never burns,
/// is never eaten, ignores the retire order of a won level and meets a pumpkin only on the node before it.
/// </summary>
public class DefaultBoss : BaseEnemy, IBossOrders
{
    /// <summary>How long a speech bubble stays up, and where it shows beside the boss.</summary>
    private const float BubbleTime = 2.5f;
    private static readonly Vector3 BubblePlace = new(-0.3f, 1f, 0f);

    /// <summary>The progress bar's fill for a boss the level only drives off.</summary>
    private const float RetiredBossProgress = 0.65f;

    /// <summary>The tilt of the word a killing blow shows, in degrees.</summary>
    private const float SmashedTilt = 30f;

    /// <summary>Health from the level, the boss place and the characters' size; kinds that add a start-up step
    /// call this first.</summary>
    protected override void Start()
    {
        _health = _healthMax = GameLogic.GetBossHealth(GameLogic.bossType);
        Transform.Position = new Vector3(PathClass.XToCellCenterX(10.75f), PathClass.YToCellBottomY(4f), 0.6f);
        Transform.LocalScale *= CONST.CHARACTER_SIZE_MULTIPLIER;
        RefreshCollider();
    }

    /// <summary>A hit, never burning. The killing one fills the progress bar, sends every enemy off, runs the
    /// kind's death and, but for a cage, shows SMASHED beside the boss.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        if (IgnoresHit(value))
        {
            return;
        }

        var box = GetCollider();
        base.ApplyDamage(value, false);
        if (_health > 0f)
        {
            return;
        }

        GameLogic.SetProgress(CONST.MUST_BOSS_RETIRE(BOSS_TYPE.NONE, GameLogic.locationNumber, GameLogic.levelNumber)
            ? RetiredBossProgress
            : 1f);
        Enemies.StartWin();
        Death();
        if (this is not BossPlant)
        {
            var middle = (box.start + box.end) * 0.5f;
            ComicsText.Appearance(middle - new Vector2(CONST.CELL_SIZE.X, 0f), COMICS_TEXT.SMASHED, SmashedTilt);
        }
    }

    /// <summary>Whether a hit of <paramref name="value"/> finds nothing to do: no health left, or the level
    /// has ended and it is no finishing blow.</summary>
    protected bool IgnoresHit(float value) => _health <= 0f || (GameLogic.isEnd && value < FinishingDamage);

    /// <summary>Damage from a scripted source, through the kind's own damage rule.</summary>
    public virtual void ApplyDamageBoss(float value) => ApplyDamage(value, false);

    /// <summary>What the boss does once its health is gone: the plain base wins the level at once.</summary>
    public virtual void Death() => GameLogic.GameOver(true);

    /// <summary>A speech bubble over the boss, for the kinds that talk; the others say nothing.</summary>
    public virtual void HaveProblem()
    {
    }

    /// <summary>Shows one of <paramref name="count"/> bubbles, drawn at random, beside the boss.</summary>
    protected void ShowBubble(int count)
    {
        var index = (int)(count * Services.Random.NextFloat());
        BubleText.Create(Transform.Position + BubblePlace, Math.Min(index, count - 1), BubbleTime);
    }

    /// <summary>The number of bubbles the captain and the cannon boss choose from: one more in English.</summary>
    protected static int TalkingBubbleCount() => Localization_Tolvek.language == LANGUAGE.ENGLISH ? 4 : 3;

    public override Quill.Box _GetCollider() => StandingBox(-0.5f, 0.4f, 1.6f);

    /// <summary>Only on the node before the boss, and only while it stands.</summary>
    public override bool PumpkinCollide(Node node) => _health > 0f && node.x == 11 && node.y == 4;

    /// <summary>A boss stays where it is at a won level's end, uncounted.</summary>
    public override void StartRetire()
    {
    }

    public override bool CanEat() => false;
}
