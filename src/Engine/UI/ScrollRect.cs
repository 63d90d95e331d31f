/*
 * Turns drags, wheel steps and leftover speed into positions for the content. Each source works
 * out a wanted anchored position and hands it to SetContentAnchoredPosition, which drops the
 * disabled axes, refreshes the bounds and raises the event. UpdateBounds measures view and content
 * in the view's local space, and CalculateOffset and the normalised positions read those stored
 * bounds, so a refresh has to come first. During a drag LateUpdate only samples the speed; after
 * release it uses that speed to coast or to spring back.
 */
using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// A scroll view: drags move <see cref="Content"/> inside <see cref="Viewport"/> (this element when not
/// set); on release it keeps moving with its velocity, slowed by <see cref="DecelerationRate"/> per second;
/// pulled past an edge it stretches with resistance and springs back in about <see cref="Elasticity"/>
/// seconds. The wheel scrolls it too. Motion runs in real time. Normalised positions are 0 at the
/// bottom (or left) and 1 at the top (or right), outside 0..1 while pulled past an end.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    /// <summary>
    /// The pointer start is in the view's local space, the content start and previous position are
    /// anchored positions, and the previous one dates from the last LateUpdate that ran to its end.
    /// </summary>
    private Vector2 _pointerStart, _contentStart, _prevPosition, _velocity;
    private Rect _viewBounds, _contentBounds;
    /// <summary>
    /// The scrolling flag is set by the wheel and lasts until the next LateUpdate, where it softens
    /// the spring.
    /// </summary>
    private bool _dragging, _scrolling;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>
    /// The share of speed left after one second: at 0.135, a speed of 1000 falls to 135.
    /// </summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Canvas units from the edge at which a springing content stops and settles on the edge.</summary>
    private const float SettleDistance = 0.5f;

    private RectTransform ViewRect => _viewport ?? (RectTransform)Transform;

    public void StopMovement() => _velocity = Vector2.Zero;

    // ---- pointer ----------------------------------------------------------------------------------

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    /// <summary>
    /// Records where pointer and content were, so that OnDrag can place the content from the start
    /// of the gesture. Without content no drag begins and the later drag events do nothing.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        UpdateBounds();
        _pointerStart = ViewRect.InverseTransformPoint(eventData.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null) return;
        var local = ViewRect.InverseTransformPoint(eventData.Position);
        UpdateBounds();
        // Measured from the start of the drag and not from the last event, so the resistance
        // applied below does not build up from one event to the next.
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // Puts the content exactly on the edge; the elastic case then gives back a reduced part of
        // the overshoot. The offset points back inside, so subtracting its damped value moves
        // outward again.
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The sampled velocity is kept, and LateUpdate carries the motion on from it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        UpdateBounds();
        // wheel away from the user shows what lies above (or to the left)
        var delta = eventData.ScrollDelta;
        delta.Y *= -1;
        if (Vertical && !Horizontal)
        {
            // A view with one enabled axis takes the stronger of the two wheel directions, so a
            // sideways wheel can also move a vertical list.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            // The sign was turned above, so turning it again restores the wheel's own direction: a
            // wheel Y of 1 became -1 and gives an X of 1.
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = -delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only clamped movement stops at the edge here; elastic movement may pass it and is
        // brought back by LateUpdate.
        if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        _scrolling = true;
        SetContentAnchoredPosition(position);
    }

    protected internal override void OnDisable()
    {
        // Ends the gesture and the motion, so nothing resumes when the component is enabled again.
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    // ---- motion -----------------------------------------------------------------------------------

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Runtime.Current.Time.RealDelta;
        // The velocity sample below divides by this time, so a frame without time is skipped
        // whole.
        if (dt <= 0f) return;
        UpdateBounds();
        // With no extra movement this is how far the content is past an edge now, and zero while
        // it is within bounds.
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                // The references let one loop body write to the X or Y part of the velocity and
                // position.
                ref float v = ref axis == 0 ? ref _velocity.X : ref _velocity.Y;
                ref float p = ref axis == 0 ? ref position.X : ref position.Y;
                if (MovementType == ScrollMovement.Elastic && off != 0)
                {
                    // Three times the smoothing time in a frame with wheel input, so the spring
                    // pulls back less while the user is still scrolling.
                    float smooth = _scrolling ? Elasticity * 3f : Elasticity;
                    float start = p;
                    p = SmoothDamp(p, p + off, ref v, smooth, dt);
                    // Below 1 unit per second the axis counts as stopped. The position snaps to
                    // the edge only when the frame also began within the settle distance;
                    // otherwise the spring goes on from rest.
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                        // the spring's last creep is invisible: settle on the edge
                        if (MathF.Abs(off) < SettleDistance) p = start + off;
                    }
                }
                else if (Inertia)
                {
                    // The power makes the slowing independent of frame rate: two half-second steps
                    // each multiply by about 0.367, together 0.135, the same as one full second.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
            }
            if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia)
        {
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            // Blends in the new sample by ten times the frame time, about 0.17 at 60 frames per
            // second and all of it from 0.1 seconds up, so one jerky frame does not decide the
            // speed at release.
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10));
        }
        // Updated whether dragging or not, so the first sample of a drag covers only the movement
        // since the previous update.
        _prevPosition = Content.AnchoredPosition;
        _scrolling = false;
    }

    /// <summary>Moves the content (only along the enabled axes) and raises <see cref="ValueChanged"/>.</summary>
    public void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        // Callers compute both axes freely; a disabled one is put back to its current value here.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        // The stored bounds must follow the move, since the position sent to the handler is
        // computed from them.
        UpdateBounds();
        var handler = ValueChanged;
        if (handler == null) return;
        // An exception in a handler is logged and goes no further, so the calling drag or update
        // continues.
        try { handler(NormalizedPositionNoUpdate()); }
        catch (Exception e) { Log.Exception(e, "ScrollRect.ValueChanged"); }
    }

    // ---- bounds -----------------------------------------------------------------------------------

    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content == null) { _contentBounds = default; return; }
        // Takes content space through world space into the view's local space. A view matrix that
        // can't be inverted, for instance at zero scale, falls back to identity.
        var toView = Matrix3x2.Invert(view.WorldMatrix, out var inv) ? Content.WorldMatrix * inv : Matrix3x2.Identity;
        var b = RectTransform.ScreenRectOf(toView, Content.Rect);
        // content smaller than the view behaves as if it filled the view, placed by its pivot
        var pivot = Content.Pivot;
        float ex = _viewBounds.Width - b.Width, ey = _viewBounds.Height - b.Height;
        float x = b.X, y = b.Y, w = b.Width, h = b.Height;
        // The spare room is added on the side given by the pivot. With a view 300 high, content
        // 100 high and pivot Y 1, the bounds grow 200 downward and the top edge stays put.
        if (ex > 0) { x -= ex * pivot.X; w = _viewBounds.Width; }
        if (ey > 0) { y -= ey * pivot.Y; h = _viewBounds.Height; }
        _contentBounds = new Rect(x, y, w, h);
    }

    /// <summary>
    /// Returns the correction that makes the content cover the view again after moving by delta.
    /// With a view from 0 to 400 and content from -10 to 790, a delta of 30 puts the left edge at
    /// 20 and gives -20. UpdateBounds makes the content at least as large as the view, so at most
    /// one edge per axis can be inside it.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        float minX = _contentBounds.X + delta.X, maxX = _contentBounds.XMax + delta.X;
        float minY = _contentBounds.Y + delta.Y, maxY = _contentBounds.YMax + delta.Y;
        if (Horizontal)
        {
            if (minX > _viewBounds.X) offset.X = _viewBounds.X - minX;
            else if (maxX < _viewBounds.XMax) offset.X = _viewBounds.XMax - maxX;
        }
        if (Vertical)
        {
            if (minY > _viewBounds.Y) offset.Y = _viewBounds.Y - minY;
            else if (maxY < _viewBounds.YMax) offset.Y = _viewBounds.YMax - maxY;
        }
        return offset;
    }

    /// <summary>
    /// Maps an overshoot to a smaller one with the same sign that stays below the view size: 100
    /// units in a view of 400 become about 48.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Steps a critically damped spring towards the target and updates the velocity for the next
    /// call. From rest, 100 units away with a smoothing time of 0.1, a step of 1/60 second moves
    /// about 4.4 units.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below valid when the elasticity is 0.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step reached or passed the target, so it ends there and does not swing to
        // the other side.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    // ---- normalised position --------------------------------------------------------------------

    public Vector2 NormalizedPosition
    {
        get { UpdateBounds(); return NormalizedPositionNoUpdate(); }
        // Moves one axis after the other, so ValueChanged can be raised twice.
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => SetNormalized(value, 0); }
    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => SetNormalized(value, 1); }

    private Vector2 NormalizedPositionNoUpdate() => new(Normalized(0), Normalized(1));

    private float Normalized(int axis)
    {
        float viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y, contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        float viewSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height, contentSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        // Content that fits has no range to divide by: pulled towards the lower end it gives 1,
        // pulled the other way a negative share of the view size, and with equal edges 0.
        if (contentSize <= viewSize)
        {
            if (viewMin > contentMin) return 1f;
            return viewMin < contentMin ? (viewMin - contentMin) / MathF.Max(1f, viewSize) : 0f;
        }
        // With a view 300 high from 0 and content 1000 high, a content bottom at -700 gives 1 and
        // one at -350 gives 0.5.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null) return;
        UpdateBounds();
        float viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y, contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        // The inverse of the division in Normalized: 0.5 with 700 hidden puts the content's lower
        // edge 350 below the view's. The value is not clamped, so one outside 0..1 places the
        // content past an end.
        float wantedMin = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += wantedMin - contentMin;
        else position.Y += wantedMin - contentMin;
        SetContentAnchoredPosition(position);
    }
}
