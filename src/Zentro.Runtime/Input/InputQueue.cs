namespace Zentro.Runtime;

/// <summary>Where a host reports input, in window pixels from the top left. The next frame delivers it, in order.</summary>
public sealed class InputQueue
{
    private readonly Queue<Report> reports = new();

    private enum Kind { Down, Move, Up, Wheel, KeyDown, KeyUp, Text, FocusLost }

    /// <param name="id"><see cref="Pointer.MouseId"/> for the mouse, and a higher number for each finger.</param>
    public void PointerDown(int id, Vector2 pixel) => reports.Enqueue(new(Kind.Down, id, pixel));

    public void PointerMove(int id, Vector2 pixel) => reports.Enqueue(new(Kind.Move, id, pixel));

    public void PointerUp(int id, Vector2 pixel) => reports.Enqueue(new(Kind.Up, id, pixel));

    /// <param name="notches">Positive away from the user and to the right.</param>
    public void Wheel(Vector2 pixel, Vector2 notches) => reports.Enqueue(new(Kind.Wheel, Pixel: pixel, Notches: notches));

    /// <summary>Reported again for each repeat of a held key.</summary>
    public void KeyDown(Key key) => reports.Enqueue(new(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => reports.Enqueue(new(Kind.KeyUp, Key: key));

    public void Text(string text) => reports.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Releases every key and pointer, whose real release another window will get.</summary>
    public void FocusLost() => reports.Enqueue(new(Kind.FocusLost));

    internal void Deliver(Stage stage)
    {
        while (reports.TryDequeue(out var report))
        {
            var point = stage.Viewport.ToWorld(report.Pixel);
            switch (report.Kind)
            {
                case Kind.Down: stage.Pointers.Down(report.Id, point); break;
                case Kind.Move: stage.Pointers.Move(report.Id, point); break;
                case Kind.Up: stage.Pointers.Up(report.Id, point); break;
                case Kind.Wheel: PointerRouter.Wheel(point, report.Notches); break;
                case Kind.KeyDown: stage.Keys.Down(report.Key); break;
                case Kind.KeyUp: stage.Keys.Up(report.Key); break;
                case Kind.Text: stage.Keys.Type(report.Text); break;
                case Kind.FocusLost:
                    stage.Pointers.CancelAll();
                    stage.Keys.ReleaseAll();
                    break;
            }
        }
    }

    private readonly record struct Report(
        Kind Kind, int Id = 0, Vector2 Pixel = default, Vector2 Notches = default, Key Key = default, string Text = "");
}
