using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Engine.Tests.Interface;

/// <summary>An engine with scripted input and one canvas, and helpers to place widgets and move the mouse.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Engine = new GameEngine();
        Input = new ScriptedInputSource { ScreenSize = new Vector2(width, height) };
        Engine.Input.Source = Input;
        Canvas = AddCanvas("Canvas", 0);
        Step();
    }

    public GameEngine Engine { get; }

    public ScriptedInputSource Input { get; }

    public Canvas Canvas { get; }

    public InterfaceSystem Ui => Engine.Interface;

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = Engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object with a layout rect at a top-left corner and size in the reference frame.</summary>
    public SceneObject Place(string name, float x, float y, float w, float h, SceneObject? parent = null, AnchorPreset anchor = AnchorPreset.TopLeft)
    {
        var obj = (parent ?? Canvas.SceneObject).AddChild(name);
        obj.AddComponent<LayoutRect>().Place(x, y, w, h, anchor);
        return obj;
    }

    public Button AddButton(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = Place(name, x, y, w, h, parent);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(1f / 60f);
    }

    /// <summary>Presses the left button at a reference point, holds it for a frame, and lets go there.</summary>
    public void Click(Vector2 reference)
    {
        Input.MousePosition = Ui.ReferenceToScreen(reference);
        Input.HoldMouse();
        Step();
        Input.ReleaseMouse();
        Step();
    }

    public void Press(Vector2 reference)
    {
        Input.MousePosition = Ui.ReferenceToScreen(reference);
        Input.HoldMouse();
        Step();
    }

    public void DragTo(Vector2 reference)
    {
        var to = Ui.ReferenceToScreen(reference);
        Input.MoveMouse(to - Input.MousePosition);
        Step();
    }

    public void Release()
    {
        Input.ReleaseMouse();
        Step();
    }

    public void Dispose() => Engine.Dispose();
}
