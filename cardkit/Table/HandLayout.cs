namespace playing_card_sdk.Scripts;

/// <summary>The shapes of a hand, centred on its holder, and how cards get there.</summary>
public static class HandLayout
{
    /// <summary>Upright cards in a line, each one <paramref name="step"/> on from the last.</summary>
    public static CardPose[] Row(int count, Vector2 step, Vector2 center = default) =>
        [.. Enumerable.Range(0, count).Select(i => new CardPose(center + step * (i - (count - 1) / 2f)))];

    /// <summary>
    /// Upright cards in groups: <paramref name="step"/> apart inside a group, and <paramref name="groupStep"/> from the last card of
    /// a group to the first of the next. The row starts at <paramref name="origin"/>, or is centred on it.
    /// </summary>
    public static GroupedRow Groups(IReadOnlyList<int> sizes, float step, float groupStep, bool isCentred = true, Vector2 origin = default)
    {
        var xs = new List<float>();
        var centres = new float[sizes.Count];
        float x = 0;
        for (int group = 0; group < sizes.Count; group++)
        {
            int first = xs.Count;
            for (int i = 0; i < sizes[group]; i++)
            {
                if (xs.Count > 0)
                    x += i == 0 ? groupStep : step;
                xs.Add(x);
            }
            centres[group] = xs.Count > first ? (xs[first] + xs[^1]) / 2 : x;
        }

        float shift = isCentred && xs.Count > 0 ? -(xs[0] + xs[^1]) / 2 : 0;
        return new GroupedRow(
            [.. xs.Select(at => new CardPose(origin + new Vector2(at + shift, 0)))],
            [.. centres.Select(centre => origin + new Vector2(centre + shift, 0))]);
    }

    /// <summary>Raises the chosen cards of a hand above the rest.</summary>
    public static CardPose[] Lift(IReadOnlyList<CardPose> poses, Func<int, bool> isSelected, float height) =>
        [.. poses.Select((pose, index) => isSelected(index) ? pose with { Position = pose.Position + new Vector2(0, height) } : pose)];

    /// <summary>
    /// The step of a row of cards that keeps within a width: the wanted step, or as much less as the row needs, and never
    /// less than nothing.
    /// </summary>
    public static float FittingStep(int count, float step, float cardWidth, float width) =>
        count < 2 || (count - 1) * step + cardWidth <= width ? step : Math.Max(0, (width - cardWidth) / (count - 1));

    /// <summary>A fan from left to right whose ends droop, with its middle at the holder's origin.</summary>
    /// <param name="halfAngle">How far round the arc the outermost cards sit; a negative one runs the fan from right to left.</param>
    /// <param name="facing">Turns the whole fan: 0 for the seat at the bottom, 90 right, 180 top, -90 left.</param>
    /// <param name="tilt">The turn of the outermost cards, from +tilt for the first to -tilt for the last, however far round
    /// they sit; unset, each card turns as far as its place on the arc.</param>
    public static CardPose[] Arc(int count, float radius, float halfAngle, float facing = 0, float? tilt = null) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            float along = count > 1 ? i / (count - 1f) : 0.5f;
            float angle = facing + float.Lerp(halfAngle, -halfAngle, along);
            float turn = tilt is { } ends ? facing + float.Lerp(ends, -ends, along) : angle;
            return new CardPose(radius * (Geometry.Direction(angle + 90) - Geometry.Direction(facing + 90)), turn);
        })];

    /// <summary>Puts the cards under the holder in order, the last on top (or, each put beneath the rest, the first), and sends
    /// each to its pose.</summary>
    public static void LayOut(
        IEnumerable<CardVisual> cards, Node holder, IEnumerable<CardPose> poses, Vector2 scale, float duration, Scope? scope = null,
        bool isFirstOnTop = false)
    {
        foreach (var (card, pose) in cards.Zip(poses))
        {
            card.SetParent(holder, isFirstOnTop ? 0 : int.MaxValue);
            card.MoveToPose(pose, scale, duration, scope);
        }
    }

    /// <summary>Moves, turns and scales a card in place of any motion that it had, and returns the move.</summary>
    public static Tween MoveToPose(this CardVisual card, CardPose pose, Vector2 scale, float duration, Scope? scope = null)
    {
        card.KillTweens(TweenChannel.Transform);
        card.RotateTo(pose.Angle, duration).In(scope);
        card.ScaleTo(scale, duration).In(scope);
        return card.MoveTo(pose.Position, duration).In(scope);
    }

    /// <summary>Dims the cards at the given places in the hand, and no others.</summary>
    public static void Dim(IEnumerable<CardVisual> hand, IReadOnlyCollection<int> unplayable)
    {
        foreach (var (index, card) in hand.Index())
            card.IsDimmed = unplayable.Contains(index);
    }
}
