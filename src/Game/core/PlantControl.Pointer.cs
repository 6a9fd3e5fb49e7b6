using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The pointer: a press goes first to the tappable objects, then selects the plant it lies on, or starts aiming the
/// selected plant when it lies far enough to its right (anywhere for the pumpkin). Moves aim and a release fires,
/// unless the press selected a plant or lay too close to aim. A press that a tappable object took, or that came
/// while the level was paused or over, neither aims nor fires for the rest of its gesture. Only the first finger
/// counts.
/// </summary>
public sealed partial class PlantControl
{
    /// <summary>How far right of the selected plant, in cell radii, a press must lie to aim it.</summary>
    private const float MinAimDistance = 0.85f;

    /// <summary>Seconds the selection arrow takes to slide to another plant.</summary>
    private const float ArrowSlideTime = CONST.CHANGE_PLANT_ARROW_TIME;

    /// <summary>Depth of the no-fire cursor.</summary>
    private const float NoCursorDepth = -8.9f;

    /// <summary>The current press was taken by a tappable object, or made while paused or ended.</summary>
    private bool _pressIgnored;

    /// <summary>Where the arrow's slide began.</summary>
    private Vector3 _startArrowPosition;

    /// <summary>Fade clock of the no-fire cursor: above 1 fully shown, then fading out.</summary>
    private float _noCursorTime;

    private Renderer? _noCursorRenderer;

    /// <summary>A screen position in logical pixels as a world point: the screen's centre is the world's origin.</summary>
    public static Vector2 ToWorld(Vector2 screen) =>
        (screen - (new Vector2(Screen.Width, Screen.Height) / 2f)) * BaseMenu.pixelSize;

    /// <summary>A press at the event's screen position. Answers whether it was the first finger's, the only one
    /// the battle takes.</summary>
    public bool OnPointerDown(PointerEventData data)
    {
        if (data.Button != PointerButton.Left)
        {
            return false;
        }

        var position = ToWorld(data.Position);
        _pressIgnored = false;
        if (InputElementBase.Dispatch(position) is not null)
        {
            data.PointerDrag = null;
            _pressIgnored = true;
            return true;
        }

        if (GameLogic.isPause || GameLogic.isEnd)
        {
            _pressIgnored = true;
            return true;
        }

        Press(position);
        return true;
    }

    /// <summary>The first finger moves with the button held: the selected plant aims, and the no-fire cursor
    /// shows while it cannot fire.</summary>
    public bool OnMove(PointerEventData data)
    {
        if (data.Button != PointerButton.Left)
        {
            return false;
        }

        if (_pressIgnored || _newActivePlant >= 0 || GetPlant(_activePlant) is not { } plant || _quakeTime > 0f)
        {
            return true;
        }

        var position = ToWorld(data.Position);
        plant.Aim(position);
        if (CannotFire(plant))
        {
            ShowNoCursor(position);
        }
        else
        {
            noCursor?.SetActive(false);
        }

        return true;
    }

    /// <summary>The first finger lifts: the selected plant fires, unless the press selected a plant, lay too close
    /// to aim, or is ignored.</summary>
    public bool OnPointerUp(PointerEventData data)
    {
        if (data.Button != PointerButton.Left)
        {
            return false;
        }

        if (_pressIgnored)
        {
            _pressIgnored = false;
            _canChange = true;
        }
        else
        {
            Release();
        }

        return true;
    }

    /// <summary>Ends the current press, as a release does (the level's end and a boss quake call it too): a press that selected a plant or lay too close only resets; otherwise the
    /// selected plant fires (not during a boss quake) and a shown no-fire cursor fades out. While the plants drop
    /// in, the drop-in's own count is not a press, so a release there leaves it alone.</summary>
    public void Release()
    {
        if (isDroppingIn)
        {
            return;
        }

        if (_newActivePlant >= 0)
        {
            _newActivePlant = -1;
        }
        else
        {
            if (GetPlant(_activePlant) is { } plant && _quakeTime <= 0f)
            {
                plant.Shot();
            }

            _noCursorTime = 1f;
        }

        _canChange = true;
    }

    /// <summary>A press in play: on a plant it selects it, else it starts aiming the selected plant when far enough
    /// to its right (anywhere for the pumpkin), else it is too close and will not fire.</summary>
    private void Press(Vector2 position)
    {
        for (var i = 0; i < _plants.Length; i++)
        {
            if (GetPlant(i) is { } hit && hit.HitTest(position))
            {
                _newActivePlant = i;
                break;
            }
        }

        if (_newActivePlant >= 0)
        {
            Select(_newActivePlant);
            return;
        }

        if (_quakeTime > 0f || GetPlant(_activePlant) is not { } plant)
        {
            return;
        }

        if (position.X - plant.Transform.Position.X >= MinAimDistance * CONST.CELL_RADIUS || plant.JumpsAtTarget)
        {
            plant.Aim(position);
            _canChange = false;
        }
        else
        {
            _newActivePlant = _activePlant;
        }
    }

    /// <summary>Selects the plant at <paramref name="index"/>; another plant than the selected one slides the arrow.</summary>
    private void Select(int index)
    {
        if (index != _activePlant)
        {
            _startArrowPosition = arrow?.Position ?? Vector3.Zero;
            _time = ArrowSlideTime;
        }

        _activePlant = index;
    }

    /// <summary>Keys 1, 2 and 3 of the main row select plants 0, 1 and 2 where they stand.</summary>
    private void SelectByKeys()
    {
        for (var i = 0; i < _plants.Length; i++)
        {
            if (InputState.IsKeyDown(Key.Digit1 + i) && GetPlant(i) is not null)
            {
                Select(i);
            }
        }
    }

    /// <summary>The arrow slides to the selected plant over 0.3 s, easing in; also while paused.</summary>
    private void SlideArrow(float deltaTime)
    {
        if (_time <= 0f)
        {
            return;
        }

        _time -= deltaTime;
        var t = Math.Max(0f, _time / ArrowSlideTime);
        var target = PathClass.XYToCellCenter(0.5f, (2 * _activePlant) + 2) + _offset;
        if (arrow is not null)
        {
            arrow.Position = (target * (1f - (t * t))) + (_startArrowPosition * (t * t));
        }
    }

    private void ShowArrowAtSelected()
    {
        if (arrow is null)
        {
            return;
        }

        var selected = GetPlant(_activePlant);
        arrow.SceneObject.SetActive(selected is not null);
        if (selected is not null)
        {
            arrow.Position = selected.Transform.Position + _offset;
        }
    }

    /// <summary>The plant cannot fire now: not set up, reloading or cheering; the pumpkin also while it jumps.</summary>
    private static bool CannotFire(BasePlant plant) =>
        plant.phase is < PLANT_PHASE.IDLE or > PLANT_PHASE.ATTACK_END
        || (plant.JumpsAtTarget && plant.phase is >= PLANT_PHASE.AIM_START and <= PLANT_PHASE.ATTACK_END);

    private void ShowNoCursor(Vector2 position)
    {
        if (noCursor is null)
        {
            return;
        }

        noCursor.SetActive(true);
        noCursor.GetComponent<AudioSource>()?.Play();
        SetNoCursorAlpha(1f);
        noCursor.Transform.Position = new Vector3(position, NoCursorDepth);
        _noCursorTime = 1.1f;
    }

    /// <summary>While the level runs, a released cursor fades out over 0.5 s; while paused or over it is hidden.</summary>
    private void FadeNoCursor(float deltaTime, bool running)
    {
        if (noCursor is null)
        {
            return;
        }

        if (!running)
        {
            noCursor.SetActive(false);
            return;
        }

        if (_noCursorTime > 0f && _noCursorTime <= 1f)
        {
            _noCursorTime -= 2f * deltaTime;
            SetNoCursorAlpha(_noCursorTime);
            if (_noCursorTime <= 0f)
            {
                noCursor.SetActive(false);
            }
        }
    }

    private void SetNoCursorAlpha(float alpha)
    {
        if (noCursorRenderer?.Material is { } material)
        {
            material.Color = Color.White with { A = alpha };
        }
    }

    /// <summary>The renderer of the cursor's picture (its first child), found at first use and kept, since its
    /// fade sets it every frame.</summary>
    private Renderer? noCursorRenderer =>
        _noCursorRenderer ??= noCursor is { Transform.ChildCount: > 0 }
            ? noCursor.Transform.GetChild(0).SceneObject.GetComponent<Renderer>()
            : null;
}
