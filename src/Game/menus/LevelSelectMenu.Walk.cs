using System.Collections;
using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The map's moving parts: the background that follows the scroll view, the walk after a first win (the avatar
/// rides the path from the level just won to the new one while the won level's stars come up, a boss marker
/// walks on or vanishes and the balloon of a newly opened location flies off), and the reveal of the first start.
/// Positions are those of the buttons' common parent, in canvas units; one map unit of the formulas below is a
/// 10.24th of the screen's height.
/// </summary>
public sealed partial class LevelSelectMenu
{
    /// <summary>Seconds the walk lasts.</summary>
    public const float WalkTime = 2.75f;

    /// <summary>Canvas units in one map unit: the canvas is 1280 high, the map 10.24.</summary>
    private const float MapUnit = 1280f / 10.24f;

    /// <summary>The walk clock: 1 at the start of a walk, counting down to 0; 0 when idle.</summary>
    public float _time;

    /// <summary>The boss marker that walks, or none; where it ends (-1: it vanishes).</summary>
    private RectTransform? _bossMove;
    private int _bossMoveTo = -1;

    /// <summary>The balloon and the dark overlay of the location being opened, or none.</summary>
    private RectTransform? _openBaloon;
    private RawImage? _openLocationDark;

    /// <summary>smoothstep: x² (3 − 2x).</summary>
    public static float Smoothstep(float x) => x * x * (3f - (2f * x));

    /// <summary>The point at <paramref name="value"/> on the cubic curve that starts at <paramref name="outPoint"/>
    /// (value 0) with the control points <paramref name="outTangent"/> and <paramref name="inTangent"/> and ends
    /// at <paramref name="inPoint"/> (value 1).</summary>
    public static Vector2 CalculateBezier(Vector2 outPoint, Vector2 inPoint, Vector2 outTangent, Vector2 inTangent, float value)
    {
        var u = 1f - value;
        return (u * u * u * outPoint) + (3f * ((u * u * value * outTangent) + (u * value * value * inTangent))) + (value * value * value * inPoint);
    }

    /// <summary>Moves the background with the scroll view's position.</summary>
    public void ScrollMap(Vector2 value)
    {
        var ratio = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;
        locationMapNew?.Scroll(((value.X * (ratio - 24f)) - (ratio * 0.5f) + 0.5f) * 10.24f);
    }

    /// <summary>One frame of the walk, while one runs. Its clock stays within 0..1, so a frame longer than what
    /// is left of the walk ends it with the avatar exactly on the new level's button.</summary>
    private void StepWalk(float deltaTime)
    {
        if (_time <= 0f)
        {
            return;
        }

        _time = Math.Clamp(_time - (deltaTime / WalkTime), 0f, 1f);
        var elapsed = 1f - _time;
        var current = (GameLogic.locationNumber * CONST.LEVEL_COUNT) + GameLogic.levelNumber;
        var won = current - 1;
        if (_time <= 0.25f)
        {
            currButton?.SetStarCount(0);
        }

        MoveBossMarker(elapsed, won);
        LiftBalloon();
        if (_time <= 0f || (_time < 0.725f && currButton is null))
        {
            EndWalk();
        }

        if (currButton is not null && prevButton is not null)
        {
            ShowWonStars(elapsed, current, won);
            MoveAvatar();
        }
    }

    private void MoveBossMarker(float elapsed, int won)
    {
        if (!Alive(_bossMove))
        {
            return;
        }

        if (_bossMoveTo < 0)
        {
            var k = MathF.Max(1f + (10f * elapsed) - (50f * elapsed * elapsed), 0f);
            _bossMove.Transform.LocalScale = new Vector3(k, k, 1f);
            return;
        }

        var p = (4f * elapsed) + won;
        var j = (int)MathF.Floor(p);
        var f = p - j;
        if (ButtonAt(j) is not { } from || ButtonAt(j + 1) is not { } to)
        {
            AnchorAt(_bossMove, ButtonAt(Math.Min(j, buttons.Count - 1)));
            return;
        }

        SetPathPoint(_bossMove, CalculateBezier(PathPoint(to), PathPoint(from), PathPoint(to.inTangent), PathPoint(from.outTangent), Smoothstep(Smoothstep(1f - f))));
    }

    private void LiftBalloon()
    {
        if (!Alive(_openBaloon))
        {
            return;
        }

        var c = Smoothstep(Smoothstep(Smoothstep(MathF.Max(_time, 0f))));
        _openBaloon.AnchoredPosition = new Vector2(0f, 1300f * (1f - c));
        if (Alive(_openLocationDark))
        {
            _openLocationDark.SceneObject.SetActive(c > 0f);
            _openLocationDark.UvRect = _openLocationDark.UvRect with { X = c - 1f };
        }
    }

    /// <summary>Ends the walk: the new level's briefing (after a new hot deal, when one came up), unless the new
    /// level's location is locked; the walking boss marker vanishes or lands on its next level.</summary>
    private void EndWalk()
    {
        _time = 0f;
        needMove = false;
        if (currButton is not null)
        {
            var number = (GameLogic.locationNumber * CONST.LEVEL_COUNT) + GameLogic.levelNumber;
            if (MoveOffersOn())
            {
                OpenHotDeal(Discount.list.Length - 1, () => PlayLevel(number));
            }
            else
            {
                PlayLevel(number);
            }
        }

        if (!Alive(_bossMove))
        {
            return;
        }

        if (_bossMoveTo < 0)
        {
            _bossMove.SceneObject.SetActive(false);
        }
        else
        {
            AnchorAt(_bossMove, ButtonAt(_bossMoveTo));
        }
    }

    /// <summary>The won level's stars come up one at a time at 20, 40 and 60 % of the walk, or at once on a
    /// walk to a location's first level without a walking boss marker.</summary>
    private void ShowWonStars(float elapsed, int current, int won)
    {
        var stars = Stars(won);
        if (current % CONST.LEVEL_COUNT != 0 || Alive(_bossMove))
        {
            stars = Math.Min(stars, (int)MathF.Floor(elapsed * 5f));
        }

        prevButton!.SetStarCount(stars);
    }

    /// <summary>The avatar rides the path shifted to the left, starting exactly on the previous button and
    /// ending exactly on the current one.</summary>
    private void MoveAvatar()
    {
        if (!Alive(myAvatar))
        {
            return;
        }

        var t = Smoothstep(_time);
        var to = PathPoint(currButton);
        var from = PathPoint(prevButton);
        var p = CalculateBezier(to, from, PathPoint(currButton!.inTangent), PathPoint(prevButton!.outTangent), t);
        var scale = Screen.Height / 1280f / CanvasScalerKF.scaleFactor;
        p.X -= 0.75f * MapUnit / (scale > 0f ? scale : 1f);
        var ends = MathF.Pow(1f - t, 8f);
        var starts = MathF.Pow(t, 8f);
        SetPathPoint(RectTransform.Of(myAvatar.SceneObject), (p * (1f - ends - starts)) + (ends * to) + (starts * from));
    }

    /// <summary>The first start's reveal: the overlay's cut-off rises from 0 to 1 over <paramref name="time"/>
    /// seconds, slowly at first; then the overlay goes and the first level's briefing opens.</summary>
    private IEnumerator Hole(float time)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        var remaining = time;
        hole?.material.SetFloat(Engine.Rendering.Material.CutoffProperty, 0f);
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (remaining <= 0f)
            {
                hole?.SceneObject.SetActive(false);
                CameraHorFOV.needAnim = false;
                PlayLevel(0);
                yield break;
            }

            remaining -= GameTime.DeltaTime;
            var r = MathF.Max(remaining, 0f);
            hole?.material.SetFloat(Engine.Rendering.Material.CutoffProperty, 1f - EaseOutCubic(r));
        }
    }

    /// <summary>The ease-out cubic: (x − 1)³ + 1.</summary>
    private static float EaseOutCubic(float x) => ((x - 1f) * (x - 1f) * (x - 1f)) + 1f;

    /// <summary>Puts a marker on a button: both anchors at the button's upper anchor, no offset.</summary>
    private static void AnchorAt(Graphic? marker, LevelButtonNew? button)
    {
        if (Alive(marker))
        {
            AnchorAt(RectTransform.Of(marker.SceneObject), button);
        }
    }

    private static void AnchorAt(RectTransform? marker, LevelButtonNew? button)
    {
        if (!Alive(marker) || !Alive(button))
        {
            return;
        }

        var anchor = RectTransform.Of(button.SceneObject).AnchorMax;
        marker.AnchorMin = anchor;
        marker.AnchorMax = anchor;
        marker.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Where a button or one of its handles stands among the buttons.</summary>
    private static Vector2 PathPoint(LevelButtonNew? button) =>
        Alive(button) ? RectTransform.Of(button.SceneObject).PivotInParent : Vector2.Zero;

    /// <summary>A handle's place among the buttons: its button's place plus its own within the button.</summary>
    private static Vector2 PathPoint(RectTransform? handle)
    {
        if (!Alive(handle))
        {
            return Vector2.Zero;
        }

        var point = handle.PivotInParent;
        return handle.ParentRect is { } button ? point + button.PivotInParent : point;
    }

    /// <summary>Moves a marker among the buttons so that its pivot stands at <paramref name="point"/>.</summary>
    private static void SetPathPoint(RectTransform marker, Vector2 point) =>
        marker.AnchoredPosition += point - marker.PivotInParent;
}
