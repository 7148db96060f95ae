/*
 * Gives tests a running headless engine to build on and a component that records what the engine
 * calls. The Stage constructor launches the engine and runs two frames before a test gets hold of
 * it. Layer, Object and Block then build the tree from a canvas down, and PixelAt draws the result
 * to read a colour back. Probe adds its notes to a list handed in by the test, so several probes
 * sharing one list show the order of calls between them.
 */
namespace Gatewake.Engine.Tests;

/// <summary>A running engine with one empty scene and a main camera.</summary>
sealed class Stage : HeadlessHost
{
    public Stage() : base(seed: 1, StartEmptyScene)
    {
        Launch();
        Frame(2);
    }

    public static SceneObject Object(SceneObject? parent = null, Vector2 position = default, Vector2 size = default)
    {
        var o = new SceneObject { LocalPosition = position, Size = size };
        o.SetParent(parent);
        return o;
    }

    /// <summary>
    /// Returns the canvas's object rather than the canvas, so the result can be passed on as a
    /// parent.
    /// </summary>
    public static SceneObject Layer(int order = 0) => Object().Add(new Canvas(order)).Owner;

    public static Image Block(SceneObject parent, Vector2 position, Vector2 size, Color? color = null) =>
        Object(parent, position, size).Add(new Image { Box = Box.Plain, Color = color ?? Color.White, CatchesPointer = true });

    /// <summary>The colour drawn at a point given from the centre of the window, y up.</summary>
    public static Color PixelAt(float x, float y)
    {
        // Draws afresh on each call, so a change made just before shows up without running a stage
        // frame.
        using var frame = Capture();
        // Rows count downward from the top, hence the minus: in a 1280 by 720 frame the point (0,
        // -120) is read at pixel (640, 480).
        var pixel = frame.GetPixel((int)(frame.Width / 2 + x), (int)(frame.Height / 2 - y));
        return new(pixel.Red, pixel.Green, pixel.Blue);
    }

    static void StartEmptyScene()
    {
        Scenes.Register("stage", root => root.AddChildren(new SceneObject().Add(new Camera { IsMain = true })));
        Scenes.LoadAlone("stage");
    }
}

/// <summary>Writes down its callbacks, and does what the test asks in them.</summary>
sealed class Probe(List<string> calls, string name = "") : Component, IPointerTarget
{
    public Action? EachFrame, EachStep, Clicked;

    void IPointerTarget.OnPointerEnter() => Note("enter");

    void IPointerTarget.OnPointerExit() => Note("exit");

    void IPointerTarget.OnPointerClick(MouseButton button)
    {
        Note($"{button} click");
        // Noted before the action runs, so the click stands in the list ahead of whatever the
        // action causes.
        Clicked?.Invoke();
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnDisable() => Note("disable");

    protected override void OnQuit() => Note("quit");

    protected override void OnContact(Collider other) => Note("touch " + other.Tag);

    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnFixedStep() => EachStep?.Invoke();

    /// <summary>
    /// The name brings its own trailing space: "top " and "enter" make "top enter".
    /// </summary>
    void Note(string call) => calls.Add(name + call);
}
