namespace Parlour.Engine;

/// <summary>The pointer during one press, in canvas coordinates.</summary>
/// <param name="Delta">How far it moved since the last drag event.</param>
/// <param name="IsDrag">It has travelled far enough to be a drag.</param>
/// <param name="IsCancelled">A panel came in between, so the release should undo the gesture and not complete it.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool IsDrag, bool IsCancelled);
