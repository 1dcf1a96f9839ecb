using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The touch kit's virtual joystick, dynamic: a press inside the node's rectangle (the whole screen when
/// the node has none) that the UI did not take shows <see cref="Background"/> where the finger went down;
/// the <see cref="Thumb"/> follows the finger, held within <see cref="Radius"/> canvas units.
/// Events, raised in the frame's input phase: <see cref="TouchStart"/> on the press; <see cref="MoveStart"/>
/// when the stick leaves the dead zone, then <see cref="Move"/> every frame it stays out (axis components
/// in -1..1, y up on the screen); <see cref="MoveEnd"/> when it returns or the press ends; <see cref="TouchUp"/>
/// last, also when the press was lost with the window's focus. While <see cref="Activated"/> is false
/// nothing is raised and the images stay hidden. The keys and a gamepad are a second finger
/// (<see cref="InputState.DeviceAxis"/>): a move key held is a press at full deflection in its direction, the stick a
/// press at its deflection, the skill key or the pad's hold button a press standing still (no images shown); letting go
/// of all of them is the lift. While the panels capture the devices they do not reach the stick, nor do keys still
/// held from then until they are let go.
/// </summary>
public sealed class Joystick : Component
{
    private bool activated = true;
    private Image? background;
    private Image? thumb;
    private Vector2 origin;
    private bool keyDriven;
    private bool devicesHeldOver;

    public event Action? TouchStart;

    public event Action? MoveStart;

    public event Action<Vector2>? Move;

    public event Action? MoveEnd;

    public event Action? TouchUp;

    /// <summary>Largest thumb travel from the centre, in canvas units; full deflection there.</summary>
    public float Radius { get; set; } = 100f;

    /// <summary>Fraction of the radius within which the stick counts as centred.</summary>
    public float DeadZone { get; set; } = 0.1f;

    public bool Activated
    {
        get => activated;
        set
        {
            activated = value;
            if (!value)
            {
                // Switched off mid-press: the press is dropped without events.
                Cancel();
            }
        }
    }

    /// <summary>The ring shown under the finger (never a press target).</summary>
    public Image? Background
    {
        get => background;
        set { background = value; Prepare(value); }
    }

    /// <summary>The knob that follows the finger (never a press target).</summary>
    public Image? Thumb
    {
        get => thumb;
        set { thumb = value; Prepare(value); }
    }

    /// <summary>The stick's deflection, (0, 0) while centred or untouched.</summary>
    public Vector2 Axis { get; private set; }

    public bool IsTouching { get; private set; }

    public bool IsMoving { get; private set; }

    protected override void OnEnable()
    {
        Context.Ui.Register(this);
        ShowImages(false);
    }

    protected override void OnDisable()
    {
        Context.Ui.Unregister(this);
        Cancel();
    }

    /// <summary>Feeds one frame of the pointer; true when this joystick took a new press.</summary>
    internal bool Process(InputState input, bool mayStart)
    {
        if (!activated)
        {
            return false;
        }

        // Keys held while the panels had them (the Enter or A that closed a panel) only count once let go.
        devicesHeldOver = input.DevicesCaptured || (devicesHeldOver && input.DeviceHeld);
        var devicesFree = !devicesHeldOver;
        if (keyDriven)
        {
            if (!devicesFree || !input.DeviceHeld)
            {
                End();
            }
            else
            {
                SetAxis(input.DeviceAxis);
            }

            return false;
        }

        if (IsTouching)
        {
            if (input.PointerReleased)
            {
                End();
            }
            else if (input.PointerHeld)
            {
                Track(input.PointerPosition);
            }

            return false;
        }

        if (devicesFree && input.DeviceHeld)
        {
            IsTouching = true;
            keyDriven = true;
            Raise(TouchStart);
            SetAxis(input.DeviceAxis);
            return false;
        }

        if (!mayStart || !Covers(input.PointerPosition))
        {
            return false;
        }

        IsTouching = true;
        origin = input.PointerPosition;
        Place(background, origin);
        Place(thumb, origin);
        ShowImages(true);
        Raise(TouchStart);
        return true;
    }

    private void Track(Vector2 position)
    {
        var pixelsPerUnit = MathF.Max(1e-6f, MathF.Abs(Node.LossyScale.X));
        var offset = (position - origin) / pixelsPerUnit;
        var radius = MathF.Max(1e-3f, Radius);
        var length = offset.Length();
        if (length > radius)
        {
            offset *= radius / length;
        }

        Place(thumb, origin + (offset * pixelsPerUnit));
        var axis = offset / radius;
        SetAxis(axis.Length() < DeadZone ? Vector2.Zero : axis);
    }

    private void SetAxis(Vector2 axis)
    {
        Axis = axis;
        if (Axis != Vector2.Zero)
        {
            if (!IsMoving)
            {
                IsMoving = true;
                Raise(MoveStart);
            }

            try
            {
                Move?.Invoke(Axis);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{this} Move");
            }
        }
        else if (IsMoving)
        {
            IsMoving = false;
            Raise(MoveEnd);
        }
    }

    private void End()
    {
        if (IsMoving)
        {
            IsMoving = false;
            Axis = Vector2.Zero;
            Raise(MoveEnd);
        }

        Cancel();
        Raise(TouchUp);
    }

    private void Cancel()
    {
        IsTouching = false;
        keyDriven = false;
        IsMoving = false;
        Axis = Vector2.Zero;
        ShowImages(false);
    }

    private bool Covers(Vector2 point) => Node.GetComponent<RectTransform>() is not { } rect || rect.ContainsScreenPoint(point);

    private void ShowImages(bool visible)
    {
        background?.Node.SetActive(visible);
        thumb?.Node.SetActive(visible);
    }

    private void Prepare(Image? image)
    {
        if (image != null)
        {
            image.RaycastTarget = false;
            image.Node.SetActive(IsTouching);
        }
    }

    private static void Place(Image? image, Vector2 screenPoint)
    {
        if (image != null)
        {
            image.Node.Position = new Vector3(screenPoint, image.Node.Position.Z);
        }
    }

    private void Raise(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this} joystick event");
        }
    }
}
