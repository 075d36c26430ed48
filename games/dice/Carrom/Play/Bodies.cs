namespace SubGames.BoardGames.Carrom;

internal static class Bodies
{
    /// <summary>Changes how a body moves and keeps its own mass, which the solver would otherwise take again from its shapes.</summary>
    public static void SetKind(this RigidBody body, BodyKind kind)
    {
        if (body.Kind == kind)
            return;
        body.Kind = kind;
        body.Mass = body.Mass;
    }
}
