using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// A walker with a firework rocket on its back. On its way it may plant the rocket in the cell behind it, the
/// nearer the sacks the likelier. While it carries the rocket, a wick on it lights for 2 s every 10 to 18 s; a tap
/// on the burning wick blows the pyrotechnist up with its rocket, burning the enemies around it.
/// </summary>
public class Pyrotechnist : JumpEnemy
{
    /// <summary>The nearest and farthest columns of the cell it plants from.</summary>
    private const int NearestColumn = 4;
    private const int FarthestColumn = 8;

    /// <summary>Its sounds: the wick lighting, the tapped blow-up, the planting.</summary>
    private const int WickSound = 0;
    private const int BlowUpSound = 1;
    private const int PlantSound = 2;

    /// <summary>The countdown a held wick (<see cref="MustFire"/>) gets.</summary>
    private const float MustFireTime = 1.5f;

    /// <summary>Still carries the rocket.</summary>
    public bool _isItem = true;

    /// <summary>The rocket, a child until planted.</summary>
    public PyrotechnistRocket? rocket;

    /// <summary>The parts that show the carried rocket; the first pulses while the wick burns and is where the
    /// tapped blast goes off.</summary>
    public Transform[] itemBones = [];

    /// <summary>Seconds until the wick lights; from 0 down to -2 it burns.</summary>
    public float _wickTime;

    /// <summary>The carried rocket's picture, whose colour shows the burning wick.</summary>
    public MeshRenderer? rocketRenderer;

    public AudioClip?[] spec_sounds = new AudioClip?[3];

    /// <summary>The first rocket part's size before any pulse, so that each frame scales from it.</summary>
    private Vector3 _boneRestScale = Vector3.One;

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.PYROTECHNIST_HEALTH;
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE, 1f / CONST.PYROTECHNIST_MOVE_SPEED);
        _wickTime = NewWickTime();
        if (itemBones.Length > 0)
        {
            _boneRestScale = itemBones[0].LocalScale;
        }
    }

    /// <summary>Whether the burning wick can be tapped: lit, walking, landing or jumping, and not burning.</summary>
    public bool WickEnabled() => _wickTime < 0f && _phase <= JUMP_ENEMY_PHASE.JUMP_END && _burnTime <= 0f;

    /// <summary>Lights an unlit wick in 1.5 s (for a tutorial scene).</summary>
    public void MustFire()
    {
        if (_wickTime >= 0f)
        {
            _wickTime = MustFireTime;
        }
    }

    public override Quill.Box _GetCollider() => StandingBox(-0.5f, 0.4f, _isItem ? 1.5f : 1.3f);

    /// <summary>Plants the rocket in the free cell behind the cell it arrived in, with the chance 1 / (column - 3)
    /// in columns 4 to 8, while it carries the rocket and its wick does not burn.</summary>
    public override bool StartSpecial()
    {
        if (!_isItem || _wickTime <= 0f || _nextNode is not { } arrived || !Alive(rocket))
        {
            return false;
        }

        var cell = Node.all.Find(n => n.y == arrived.y && n.x == arrived.x + 1 && !n.isBusy);
        if (cell is null || arrived.x is < NearestColumn or > FarthestColumn
            || Services.Random.NextFloat() >= 1f / (arrived.x - (NearestColumn - 1)))
        {
            return false;
        }

        rocket.node = cell;
        cell.isBusy = true;
        _isItem = false;
        SetPhase(JUMP_ENEMY_PHASE.SPECIAL_START, JUMP_ENEMY_ANIM.SPECIAL_START);
        PlaySound(spec_sounds[PlantSound]);
        return true;
    }

    /// <summary>The rocket stays behind standing in its cell; our cells are sized by the screen, so the rocket is
    /// set on its cell's floor here rather than by the planting clip.</summary>
    public override void StartSpecialEnd()
    {
        base.StartSpecialEnd();
        if (!Alive(rocket) || rocket.node is not { } cell)
        {
            return;
        }

        rocket.Transform.SetParent(Transform.Parent);
        rocket.Transform.Position = PathClass.NodeToCellBottom(cell) with { Z = rocket.Transform.Position.Z };
        rocket.Stay(_nextNode?.y ?? cell.y);
    }

    /// <summary>Leaves the field without turning round.</summary>
    public override void StartEscape() => SetPhase(JUMP_ENEMY_PHASE.ESCAPE_START, JUMP_ENEMY_ANIM.JUMP_START);

    /// <summary>Killed with the rocket on its back, the rocket is paid too.</summary>
    public override void StartDeath(bool burn)
    {
        base.StartDeath(burn);
        if (_isItem)
        {
            ReportCarriedDeath(rocket, typeof(PyrotechnistRocket));
        }
    }

    /// <summary>The tapped blow-up: it stands untouchable for its clip, both it and its rocket are paid.</summary>
    public void StartSpecialDeath()
    {
        _time = 0f;
        _phase = JUMP_ENEMY_PHASE.DEATH_SPECIAL;
        PlayAnim((int)JUMP_ENEMY_ANIM.DEATH_2, 0f);
        SetDefaultEffect();
        UnsetPoisonEffect();
        PlaySound(spec_sounds[BlowUpSound]);
        ReportDeath();
        ReportCarriedDeath(rocket, typeof(PyrotechnistRocket));
    }

    /// <summary>At the end of the blow-up clip it goes off in a burning blast at its rocket, every kill counting
    /// toward the firework achievement.</summary>
    public override void NextPhase(bool blend)
    {
        base.NextPhase(blend);
        if (_phase != JUMP_ENEMY_PHASE.DEATH_SPECIAL)
        {
            return;
        }

        Destroy(SceneObject);
        var at = itemBones.Length > 0 ? itemBones[0].Position : Transform.Position;
        var kills = Boom.Show(at, CONST.PYROTECHNIST_ROCKET_DAMAGE_RADIUS * CONST.CELL_RADIUS, CONST.PYROTECHNIST_ROCKET_DAMAGE, true, 0, true);
        for (var i = 0; i < kills; i++)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.FIREWORK);
        }
    }

    /// <summary>The wick: it counts down in frame time (not slowed with the walker) while the rocket is carried
    /// and the walker walks or jumps, and burns for 2 s with a pulse of the rocket that peaks half way.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_phase == JUMP_ENEMY_PHASE.SPECIAL_START)
        {
            return;
        }

        if (!_isItem)
        {
            foreach (var bone in itemBones)
            {
                bone.LocalScale = Vector3.Zero;
            }

            return;
        }

        if (GameLogic.isPause || _phase > JUMP_ENEMY_PHASE.JUMP_END)
        {
            return;
        }

        var previous = _wickTime;
        _wickTime -= GameTime.DeltaTime;
        if (_wickTime <= -CONST.PYROTECHNIST_WICK_TIME)
        {
            _wickTime = NewWickTime();
        }

        if (_wickTime is < 0f and > -CONST.PYROTECHNIST_WICK_TIME)
        {
            Pulse(previous >= 0f);
        }
        else
        {
            ShowRocket(0f);
        }
    }

    private void Pulse(bool justLit)
    {
        if (justLit)
        {
            PlaySound(spec_sounds[WickSound]);
        }

        var w = -_wickTime / CONST.PYROTECHNIST_WICK_TIME;
        ShowRocket(2f * w * (1f - w));
    }

    /// <summary>The rocket part grows by <paramref name="a"/> and reddens with it, from its rest look.</summary>
    private void ShowRocket(float a)
    {
        if (itemBones.Length > 0)
        {
            itemBones[0].LocalScale = _boneRestScale * (1f + a);
        }

        if (_health > 0f && rocketRenderer?.Material is { } material)
        {
            material.Color = new Color(1f, 1f - a, 1f - a, material.Color.A);
        }
    }

    private static float NewWickTime() =>
        CONST.PYROTECHNIST_WICK_TIME_MIN + ((CONST.PYROTECHNIST_WICK_TIME_MAX - CONST.PYROTECHNIST_WICK_TIME_MIN) * Services.Random.NextFloat());
}
