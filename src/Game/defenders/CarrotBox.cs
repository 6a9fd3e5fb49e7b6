using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The box carrier: a carrot that lands by parachute from the carrot bomber, walks to the right edge, turns
/// round there and carries its box home along one of the three routes to the left edge. A gadget box levels up
/// the plant of its route's row; once all three routes have brought three, boxes carry coins. Killed on the way
/// home it breaks its box and costs 100 points. The loads delivered in a level are kept for the level's end.
/// </summary>
public sealed partial class CarrotBox : JumpEnemy
{
    /// <summary>The highest gadget level a route brings.</summary>
    private const int MaxGadgetLevel = 3;

    /// <summary>Coordinates of the carrier's body and front arm, whose damaged skin lies a quarter to the right.</summary>
    private const int QuarterSkinCoordinates = 8;

    /// <summary>Seconds a walk clip (half a cell) takes.</summary>
    private const float WalkTime = 2f / 3f;

    /// <summary>The shift of the box's first four coordinates from the coin look to the gadget look.</summary>
    private static readonly Vector2 GadgetLook = new(1f, 1f);

    /// <summary>The loads delivered in this level.</summary>
    public static readonly List<CARROT_BOX_TYPE> takenBox = [];

    /// <summary>Gadget levels delivered in this level on routes 0, 1 and 2.</summary>
    public static int[] gadgetLevels = new int[3];

    /// <summary>The live box carriers.</summary>
    public static new readonly List<CarrotBox> all = [];

    /// <summary>Glows on the box: entry k - 1 shows gadget level k (template).</summary>
    public SceneObject[] glows = [];

    /// <summary>The carried box; its mesh's first four coordinates pick its look (template).</summary>
    public MeshRenderer? box;

    /// <summary>The load, given by the bomber when the carrier lands.</summary>
    public CARROT_BOX_TYPE boxType = CARROT_BOX_TYPE.NO;

    static CarrotBox() => EngineState.RegisterReset(() =>
    {
        Reset();
        all.Clear();
    });

    /// <summary>A level starts: nothing delivered yet.</summary>
    public static void Reset()
    {
        takenBox.Clear();
        gadgetLevels = new int[3];
    }

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.CARROT_BOMBER_HEALTH;
        FitWalk(JUMP_ENEMY_ANIM.MOVE);
        FitWalk(JUMP_ENEMY_ANIM.MOVE_2);
        _back = true;
        ShowGlow(0);
        _target = (int)(3f * Services.Random.NextFloat());
    }

    public override Quill.Box _GetCollider() => Carrot.Box(this, -0.4f, 0.2f);

    public override bool PumpkinCollide(Node node) => false;

    public override bool CanEat() => false;

    /// <summary>On the way out it turns round when its next cell is the allies' goal at the right edge.</summary>
    public override bool CanAttack() => _nextNode is { } next && next == Node.endNodes[Node.END_COUNT];

    public override void ChangeState() => CarrotSkin.Show(this, QuarterSkinCoordinates);

    /// <summary>The turn-around: the route home and the box's look are chosen, and it walks on homeward.</summary>
    public override void StartAttack()
    {
        var glow = ChooseRouteHome();
        _back = false;
        _phase = JUMP_ENEMY_PHASE.MOVE_IN_CELL;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
        _currentNode = _nextNode;
        NextPhase(false);
        Log.Debug(nameof(CarrotBox), boxType.ToString());
        if (boxType != CARROT_BOX_TYPE.COINS)
        {
            ShowGadgetLook();
            ShowGlow(glow);
        }
    }

    /// <summary>Homeward, the walk and jump clips are played as their "2" twins.</summary>
    public override float PlayAnim(int anim, float time, bool blend) =>
        base.PlayAnim(!_back && anim is >= (int)JUMP_ENEMY_ANIM.MOVE and <= (int)JUMP_ENEMY_ANIM.JUMP_END ? anim + 4 : anim, time, blend);

    /// <summary>The walker death without burning; on the way home the box breaks.</summary>
    public override void StartDeath(bool burn)
    {
        base.StartDeath(false);
        if (!_back && box is not null)
        {
            ShowEffect(Aerobox.OpenedEffect, Transform.Parent, box.Transform.Position with { Z = -7f });
        }

        ShowGlow(0);
    }

    /// <summary>A carrier never retires.</summary>
    public override void StartRetire() => _retireStarted = false;

    /// <summary>Delivers the box at the left edge: coins or a gadget for the plant of its route's row, and 400
    /// points.</summary>
    public void Reach()
    {
        takenBox.Add(boxType);
        if (boxType == CARROT_BOX_TYPE.COINS)
        {
            GameLogic.TakeBonus(BONUS_TYPE.COIN_SILVER);
        }
        else if (boxType == CARROT_BOX_TYPE.GADGET)
        {
            gadgetLevels[_target] = Math.Min(MaxGadgetLevel, gadgetLevels[_target] + 1);
            GameLogic.TakeGadget((_target + 1) % 3);
        }

        GameLogic.AddPoints(CONST.CARROT_REACH_POINTS, "REACH CARROT");
    }

    protected override void ReachLeftEdge()
    {
        Reach();
        PlaySound(attackSound);
    }

    protected override void Awake()
    {
        base.Awake();
        all.Add(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        all.Remove(this);
    }

    /// <summary>The route home and the glow level from the gadget levels delivered so far: the routes behind
    /// are levelled up first, and once every route has 3 the box carries coins.</summary>
    private int ChooseRouteHome()
    {
        var g = gadgetLevels;
        var top = Math.Max(g[0], Math.Max(g[1], g[2]));
        var atTop = g.Count(level => level == top);
        switch (atTop)
        {
            case 3:
                _target = (int)(3f * Services.Random.NextFloat());
                if (top >= MaxGadgetLevel)
                {
                    boxType = CARROT_BOX_TYPE.COINS;
                    return 0;
                }

                return top + 1;
            case 1:
                _target = Services.Random.NextFloat() > 0.5f
                    ? Array.FindIndex(g, level => level < top)
                    : Array.FindLastIndex(g, level => level < top);
                return top;
            default:
                _target = Array.FindIndex(g, level => level < top);
                return top;
        }
    }

    private void ShowGadgetLook()
    {
        if (box?.Mesh is not { } mesh)
        {
            return;
        }

        var copy = mesh.Copy();
        var uvs = copy.Uvs;
        for (var i = 0; i < Math.Min(4, uvs.Length); i++)
        {
            uvs[i] += GadgetLook;
        }

        box.Mesh = copy;
    }

    /// <summary>Shows the glow of gadget level <paramref name="level"/> alone; 0 hides them all.</summary>
    private void ShowGlow(int level)
    {
        for (var i = 0; i < glows.Length; i++)
        {
            glows[i].SetActive(i == level - 1);
        }
    }

    private void FitWalk(JUMP_ENEMY_ANIM clip)
    {
        var index = (int)clip;
        var natural = animLength[index];
        if (natural > 0f)
        {
            animLength[index] = WalkTime;
            anim?.SetSpeed(_animName[index], natural / WalkTime);
        }
    }
}
