using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.Utils;

public delegate void OnSwipeDetectedHandler(Swipe swipeDirection, Vector2 swipeVelocity);

/// <summary>
/// Recognises a one-finger (or primary mouse button) swipe and classifies it into four or eight directions. The
/// settings live on the component that woke last; the detection state, the event and the queries are static.
/// </summary>
public sealed class SwipeManager : Component
{
    private const float eightDirAngle = 0.906f;
    private const float fourDirAngle = 0.5f;
    private const float defaultDPI = 72f;
    private const float dpcmFactor = 2.54f;

    // Order matters: the first direction over the threshold wins, so the axes are tried before the diagonals.
    private static readonly (Swipe Direction, Vector2 Vector)[] cardinalDirections =
    [
        (Swipe.Up, CardinalDirection.Up),
        (Swipe.Down, CardinalDirection.Down),
        (Swipe.Right, CardinalDirection.Right),
        (Swipe.Left, CardinalDirection.Left),
        (Swipe.UpRight, CardinalDirection.UpRight),
        (Swipe.UpLeft, CardinalDirection.UpLeft),
        (Swipe.DownRight, CardinalDirection.DownRight),
        (Swipe.DownLeft, CardinalDirection.DownLeft),
    ];

    private static OnSwipeDetectedHandler? onSwipeDetected;
    private static float dpcm = defaultDPI / dpcmFactor;
    private static float swipeStartTime;
    private static float swipeEndTime;
    private static bool autoDetectSwipes;
    private static bool swipeEnded;
    private static Swipe swipeDirection;
    private static Vector2 firstPressPos;
    private static Vector2 secondPressPos;
    private static SwipeManager? instance;

    /// <summary>Shortest swipe, in centimetres on the screen.</summary>
    public float minSwipeLength = 0.5f;

    /// <summary>Report a swipe while the press is still held, once it is long enough, instead of at release.</summary>
    public bool triggerSwipeAtMinLength;

    public bool useEightDirections;

    static SwipeManager()
    {
        // Each new engine run starts without the previous run's subscribers, press or component.
        EngineRuntime.RegisterStaticReset(ResetStatics);
    }

    /// <summary>Subscribing turns automatic detection on for the rest of the run; unsubscribing leaves it on.</summary>
    public static event OnSwipeDetectedHandler OnSwipeDetected
    {
        add
        {
            onSwipeDetected += value;
            autoDetectSwipes = true;
        }
        remove => onSwipeDetected -= value;
    }

    /// <summary>The swipe vector times its duration, reported with the last swipe.</summary>
    public static Vector2 swipeVelocity { get; private set; }

    /// <summary>Screen dots per inch; the host sets it, 0 means unknown and reads as 72.</summary>
    public static Func<float> DpiSource { get; set; } = static () => 0f;

    /// <summary>Whether the last detection step found a swipe; runs no step itself.</summary>
    public static bool IsSwiping() => swipeDirection != Swipe.None;

    public static bool IsSwipingUp() => IsSwipingDirection(Swipe.Up);

    public static bool IsSwipingDown() => IsSwipingDirection(Swipe.Down);

    public static bool IsSwipingLeft() => IsSwipingDirection(Swipe.Left);

    public static bool IsSwipingRight() => IsSwipingDirection(Swipe.Right);

    public static bool IsSwipingUpLeft() => IsSwipingDirection(Swipe.UpLeft);

    public static bool IsSwipingUpRight() => IsSwipingDirection(Swipe.UpRight);

    public static bool IsSwipingDownLeft() => IsSwipingDirection(Swipe.DownLeft);

    public static bool IsSwipingDownRight() => IsSwipingDirection(Swipe.DownRight);

    protected override void Awake()
    {
        instance = this;
        var dpi = DpiSource();
        dpcm = (dpi == 0 ? defaultDPI : dpi) / dpcmFactor;
    }

    protected override void Update()
    {
        if (autoDetectSwipes) DetectSwipe();
    }

    private static bool IsSwipingDirection(Swipe direction)
    {
        DetectSwipe();
        return swipeDirection == direction;
    }

    private static void DetectSwipe()
    {
        var settings = instance ?? throw new InvalidOperationException("No SwipeManager has woken in the scene; add one before asking for swipes.");
        var input = EngineRuntime.Current.Input;
        var trigger = settings.triggerSwipeAtMinLength;
        if (!GetTouchInput(input, trigger) && !GetMouseInput(input, trigger))
        {
            swipeDirection = Swipe.None;
            return;
        }
        if (swipeEnded) return;

        var currentSwipe = secondPressPos - firstPressPos;
        var swipeCm = currentSwipe.Length() / dpcm;
        if (swipeCm < settings.minSwipeLength)
        {
            if (!trigger) swipeDirection = Swipe.None;
            return;
        }

        swipeEndTime = GameTime();
        swipeVelocity = currentSwipe * (swipeEndTime - swipeStartTime);
        swipeDirection = GetSwipeDirByTouch(currentSwipe, settings.useEightDirections);
        swipeEnded = true;
        onSwipeDetected?.Invoke(swipeDirection, swipeVelocity);
    }

    private static bool GetTouchInput(InputState input, bool trigger)
    {
        if (input.TouchCount == 0) return false;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                BeginPress(touch.Position);
                return false;
            case TouchPhase.Ended:
                secondPressPos = touch.Position;
                return true;
            default:
                if (!trigger) return false;
                // A held press is measured to where the finger is now, not to the previous release.
                secondPressPos = touch.Position;
                return true;
        }
    }

    private static bool GetMouseInput(InputState input, bool trigger)
    {
        if (input.GetMouseButtonDown(0))
        {
            BeginPress(input.MousePosition);
            return false;
        }
        if (input.GetMouseButtonUp(0))
        {
            secondPressPos = input.MousePosition;
            return true;
        }
        if (!trigger) return false;
        if (input.GetMouseButton(0)) secondPressPos = input.MousePosition;
        return true;
    }

    private static void BeginPress(Vector2 position)
    {
        firstPressPos = position;
        swipeStartTime = GameTime();
        swipeEnded = false;
    }

    private static Swipe GetSwipeDirByTouch(Vector2 currentSwipe, bool eightDirections)
    {
        var length = currentSwipe.Length();
        var normalized = length > 0.00001f ? currentSwipe / length : Vector2.Zero;
        var threshold = eightDirections ? eightDirAngle : fourDirAngle;
        foreach (var (direction, vector) in cardinalDirections)
        {
            if (Vector2.Dot(vector, normalized) > threshold) return direction;
        }
        return Swipe.None;
    }

    private static float GameTime() => (float)EngineRuntime.Current.Clock.Time;

    private static void ResetStatics()
    {
        onSwipeDetected = null;
        autoDetectSwipes = false;
        swipeEnded = false;
        swipeDirection = Swipe.None;
        swipeVelocity = Vector2.Zero;
        firstPressPos = Vector2.Zero;
        secondPressPos = Vector2.Zero;
        swipeStartTime = 0;
        swipeEndTime = 0;
        dpcm = defaultDPI / dpcmFactor;
        instance = null;
    }
}
