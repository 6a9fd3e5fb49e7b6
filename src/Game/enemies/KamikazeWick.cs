using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The kamikaze's wick, a tappable object. Its clock counts down to the ignition, then counts the burn as negative
/// time: it flares up for 0.75 s, burns fully for a second, dies down over 0.75 s and re-arms with a new
/// countdown. From full flame on a tap blows the kamikaze up.
/// </summary>
public class KamikazeWick : WickBase
{
    /// <summary>Wick times (negative: seconds burned): the flare-up and the dying down each last 0.75 s; the
    /// flame is full from -0.75, dies down from -1.75, is out at -2.5, and a held flame lets go at -3.25.</summary>
    private const float FlareTime = 0.75f;
    private const float FullFlame = -FlareTime;
    private const float DyingDown = -1.75f;
    private const float Out = -2.5f;
    private const float HeldFlameEnd = -3.25f;

    /// <summary>The countdown a held wick (<see cref="_MustFire"/>) gets.</summary>
    private const float MustFireTime = 1.5f;

    /// <summary>The hint shown when a held flame reaches full size.</summary>
    private const int HeldFlameHint = 5;

    /// <summary>Points for a tapped wick.</summary>
    private const int TapPoints = 50;

    public Kamikaze? kamikaze;

    /// <summary>The point taps are measured from.</summary>
    public Transform? center;

    /// <summary>The shader the flame is drawn with.</summary>
    public ShaderKind shader = ShaderKind.Additive;

    /// <summary>The flame's renderer: hidden while armed, shown while lit.</summary>
    public SpriteRenderer? mr;

    /// <summary>Above 0 the seconds to ignition; below 0 how long it has burned, negated.</summary>
    public float _time;

    public float _timeScalse = 1f;

    /// <summary>Keeps the flame at full size longer.</summary>
    public bool _neverStopFire;

    /// <summary>The flame's size before any flare, so that each frame scales from it.</summary>
    private Vector3 _restScale = Vector3.One;

    public bool HitTest(Vector2 position) => Near(center is not null ? center.Position : Transform.Position, position);

    /// <summary>A tap on a fully lit or dying flame of a walking kamikaze: tap points, a burning blast around the
    /// wick, the kamikaze's own points, and it is gone.</summary>
    public override InputElementBase? Press(Vector2 position)
    {
        if (!CanProcess() || !HitTest(position) || _time >= FullFlame || !Alive(kamikaze) || !kamikaze.WickEnabled())
        {
            return null;
        }

        GameLogic.AddPoints(TapPoints, "KAMIKAZE CLICK");
        Boom.Show(Transform.Position, CONST.KAMIKAZE_WICK_DAMAGE_RADIUS * CONST.CELL_RADIUS, CONST.KAMIKAZE_WICK_DAMAGE, true, 0, true);
        Destroy(kamikaze.SceneObject);
        kamikaze.ReportTapped();
        GameLogic.KamikazeHint(true);
        return this;
    }

    /// <summary>Lights the flame: shown, with the ignition sound and the wick hint.</summary>
    public void FireWick()
    {
        ApplyShader();
        if (mr is not null)
        {
            mr.Enabled = true;
        }

        kamikaze?.FireWick();
        GameLogic.KamikazeHint(false);
    }

    /// <summary>Puts the wick out: a lit flame dies down over <paramref name="time"/> seconds, a countdown stops.</summary>
    public void Disable(float time)
    {
        if (_time < 0f)
        {
            _time = _time > FullFlame ? Out - _time : DyingDown;
            _timeScalse = FlareTime / time;
        }
        else
        {
            _timeScalse = 0f;
        }
    }

    /// <summary>Lights an armed wick in 1.5 s and holds its flame at full size longer (for a tutorial scene).</summary>
    public void _MustFire()
    {
        if (_time > 0f)
        {
            _time = MustFireTime;
        }

        _neverStopFire = true;
    }

    protected override void Start()
    {
        _restScale = Transform.LocalScale;
        Arm();
    }

    protected override void LateUpdate()
    {
        if (GameLogic.isPause || !Alive(kamikaze) || !kamikaze.WickEnabled())
        {
            return;
        }

        var previous = _time;
        _time -= GameTime.DeltaTime * _timeScalse;
        if (previous * _time <= 0f)
        {
            FireWick();
        }

        if (_time < 0f)
        {
            ShowFlame(previous);
        }

        if (_time <= Out && !_neverStopFire)
        {
            Arm();
        }
    }

    /// <summary>A new random countdown within the level's wick times; the flame is hidden.</summary>
    private void Arm()
    {
        var level = GameLogic.kamikazeParameter;
        var min = level is { wickTimeMin: > 0f } ? level.wickTimeMin : CONST.KAMIKAZE_WICK_TIME_MIN;
        var max = level is { wickTimeMax: > 0f } ? level.wickTimeMax : CONST.KAMIKAZE_WICK_TIME_MAX;
        _time = min + (Services.Random.NextFloat() * (max - min));
        ApplyShader();
        if (mr is not null)
        {
            mr.Enabled = false;
        }
    }

    /// <summary>The flame's size and alpha for the burn time: growing in, full, held, or dying down.</summary>
    private void ShowFlame(float previous)
    {
        float alpha;
        if (_time > FullFlame)
        {
            alpha = _time / FullFlame;
        }
        else if (_neverStopFire)
        {
            if (previous > FullFlame)
            {
                GameLogic.SetHint(HeldFlameHint);
            }

            if (_time <= HeldFlameEnd)
            {
                _neverStopFire = false;
                _time = DyingDown;
            }

            alpha = 1f;
        }
        else if (_time >= DyingDown)
        {
            alpha = 1f;
        }
        else
        {
            alpha = (_time - Out) / (DyingDown - Out);
        }

        Transform.LocalScale = _restScale * (1f + (0.5f * alpha));
        if (kamikaze!.health > 0f && mr?.Material is { } material)
        {
            material.Color = material.Color with { A = alpha };
        }
    }

    private void ApplyShader()
    {
        if (mr?.Material is { } material)
        {
            material.Shader = shader;
        }
    }
}
