using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the runtime's pointer input into UI events each frame, before components run. The
/// pointer-down goes to the topmost widget under the pointer (bubbling to the nearest handler);
/// once the held pointer moves past the drag threshold, the nearest drag handler gets begin-drag
/// and drag. A drag taken by another object than the pressed one releases the press, so the
/// button under a scrolled list is not clicked. On release the pressed object gets pointer-up,
/// then a click if the pointer came up over it, then the dragged object gets end-drag.
/// Tests drive it through <c>Runtime.Input.SetPointer</c> and stepping the host.
/// </summary>
public sealed class EventSystem : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Events;

    public const float DefaultDragThreshold = 5f;

    private float m_dragThreshold = DefaultDragThreshold;
    private bool m_pointerDown;
    private bool m_eligibleForClick;
    private Vector2 m_pressScreen;
    private Vector2 m_lastScreen;

    /// <summary>How far in window pixels a held pointer moves before it drags.</summary>
    public float DragThreshold
    {
        get => m_dragThreshold;
        set => m_dragThreshold = float.IsFinite(value) ? Math.Max(0f, value) : DefaultDragThreshold;
    }

    /// <summary>The topmost widget under the pointer this frame, or null.</summary>
    public SceneObject? ObjectUnderPointer { get; private set; }

    /// <summary>Is the pointer over a widget that takes pointer events? Game input can use it to ignore UI touches.</summary>
    public bool IsPointerOverUI => ObjectUnderPointer is not null;

    /// <summary>The object holding the current press, or null.</summary>
    public SceneObject? PressedObject { get; private set; }

    /// <summary>The object the current press would drag, or null.</summary>
    public SceneObject? DragObject { get; private set; }

    public bool Dragging { get; private set; }

    public void OnInput()
    {
        var runtime = Runtime.Current;
        var input = runtime.Input;
        var canvases = runtime.System<CanvasSystem>();
        var screen = input.PointerPosition;
        var active = input.PointerPressed || input.PointerHeld || input.PointerReleased || m_pointerDown;
        // Lay out first so that what the pointer hits is where it is painted.
        if (active) canvases.LayOut();
        ObjectUnderPointer = canvases.Raycast(screen)?.SceneObject;

        if (input.PointerPressed)
        {
            if (m_pointerDown) Release(m_lastScreen, ObjectUnderPointer);
            Press(screen, ObjectUnderPointer);
        }
        if (m_pointerDown)
        {
            Move(screen);
            if (!input.PointerHeld) Release(screen, ObjectUnderPointer);
        }
        m_lastScreen = screen;
    }

    public void OnRemoved(EngineObject removed)
    {
        if (removed == ObjectUnderPointer) ObjectUnderPointer = null;
    }

    private void Press(Vector2 screen, SceneObject? hit)
    {
        m_pointerDown = true;
        m_eligibleForClick = true;
        m_pressScreen = screen;
        m_lastScreen = screen;
        Dragging = false;

        PressedObject = UIHierarchy.NearestHandler<IPointerDownHandler>(hit);
        if (PressedObject is not null)
            Send<IPointerDownHandler>(PressedObject, nameof(IPointerDownHandler.OnPointerDown), screen, Vector2.Zero, static (h, e) => h.OnPointerDown(e));
        else
            PressedObject = UIHierarchy.NearestHandler<IPointerClickHandler>(hit);

        DragObject = UIHierarchy.NearestHandler<IDragHandler>(hit);
        if (DragObject is not null)
            Send<IInitializePotentialDragHandler>(DragObject, nameof(IInitializePotentialDragHandler.OnInitializePotentialDrag), screen, Vector2.Zero,
                static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move(Vector2 screen)
    {
        var delta = screen - m_lastScreen;
        if (!Dragging && DragObject is not null && Vector2.Distance(screen, m_pressScreen) > m_dragThreshold)
        {
            Dragging = true;
            Send<IBeginDragHandler>(DragObject, nameof(IBeginDragHandler.OnBeginDrag), screen, delta, static (h, e) => h.OnBeginDrag(e));
            if (PressedObject is not null && PressedObject != DragObject)
            {
                Send<IPointerUpHandler>(PressedObject, nameof(IPointerUpHandler.OnPointerUp), screen, delta, static (h, e) => h.OnPointerUp(e));
                PressedObject = null;
                m_eligibleForClick = false;
            }
        }
        if (Dragging && DragObject is not null && delta != Vector2.Zero)
            Send<IDragHandler>(DragObject, nameof(IDragHandler.OnDrag), screen, delta, static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 screen, SceneObject? hit)
    {
        var delta = screen - m_lastScreen;
        if (PressedObject is not null)
        {
            Send<IPointerUpHandler>(PressedObject, nameof(IPointerUpHandler.OnPointerUp), screen, delta, static (h, e) => h.OnPointerUp(e));
            if (m_eligibleForClick && UIHierarchy.NearestHandler<IPointerClickHandler>(hit) == PressedObject)
                Send<IPointerClickHandler>(PressedObject, nameof(IPointerClickHandler.OnPointerClick), screen, delta, static (h, e) => h.OnPointerClick(e));
        }
        if (Dragging && DragObject is not null)
            Send<IEndDragHandler>(DragObject, nameof(IEndDragHandler.OnEndDrag), screen, delta, static (h, e) => h.OnEndDrag(e));

        m_pointerDown = false;
        m_eligibleForClick = false;
        Dragging = false;
        PressedObject = null;
        DragObject = null;
    }

    /// <summary>Calls every active handler of the kind on the target; a handler that throws is logged and the rest still run.</summary>
    private void Send<T>(SceneObject target, string hook, Vector2 screen, Vector2 screenDelta, Action<T, PointerEventData> call) where T : class
    {
        if (!target.Exists() || !target.ActiveInHierarchy) return;
        var data = EventData(target, screen, screenDelta);
        foreach (var handler in target.GetComponents<T>())
            if (handler is Component { IsActiveAndEnabled: true } component)
                Hooks.Call(component, hook, () => call(handler, data));
    }

    private PointerEventData EventData(SceneObject target, Vector2 screen, Vector2 screenDelta)
    {
        var canvas = UIHierarchy.CanvasOf(target);
        return new PointerEventData
        {
            PointerId = 0,
            Position = canvas?.ScreenToCanvas(screen) ?? screen,
            Delta = canvas?.ScreenToCanvasDelta(screenDelta) ?? screenDelta,
            PressPosition = canvas?.ScreenToCanvas(m_pressScreen) ?? m_pressScreen,
            ScreenPosition = screen,
            ScreenDelta = screenDelta,
            PressScreenPosition = m_pressScreen,
            Canvas = canvas,
            Dragging = Dragging,
            PointerPress = PressedObject,
            PointerDrag = DragObject,
            ObjectUnderPointer = ObjectUnderPointer,
        };
    }
}
