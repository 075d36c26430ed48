namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>One tile's way from cell to cell in a swipe.</summary>
/// <param name="IsMerge">It ends in an equal tile, and not in an empty cell.</param>
public readonly record struct Slide(int From, int To, bool IsMerge);
