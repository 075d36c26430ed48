/*
 * Passes a click on the square to its owner's handler along with the cell itself, and fades the
 * dot in or out on request.
 */
namespace SubGames.BoardGames.Checkers;

/// <summary>One square: a transparent target over the board's picture, which holds the pawn on it and its target dot.</summary>
public sealed class CellManager : Node
{
    private const float DotSize = 56;
    private const float FadeDuration = 0.35f;

    public CellManager(GridPos position, float size)
    {
        Name = $"Cell {position}";
        mCellPosition = position;
        mIsCellUsable = position.IsUsable;
        Size = new Vector2(size);
        TakesInput = true;
        // The handler is looked up at each click, so it can be set after construction; while null,
        // clicks do nothing.
        On.Click = _ => mOnCellClick?.Invoke(this);
        mDotCg = Add(new Image(CheckersScene.Art["dot"], DotSize) { Active = false });
    }

    public GridPos mCellPosition { get; }

    public bool mIsCellUsable { get; }

    /// <summary>
    /// MovePawnToParent sets only the pawn's link to its cell, so this one must be updated
    /// separately.
    /// </summary>
    public PawnManager? mPawnManager { get; set; }

    public Image mDotCg { get; }

    public Action<CellManager>? mOnCellClick { get; set; }

    public void ToggleDot(bool isOn) => ToggleCg(mDotCg, isOn);

    private static void ToggleCg(Node group, bool isOn)
    {
        group.KillTweens();
        if (!isOn)
        {
            group.FadeOut(FadeDuration);
            return;
        }
        // Only an inactive dot restarts from zero; one still active rises from its present
        // opacity, without a jump.
        if (!group.Active)
            (group.Opacity, group.Active) = (0, true);
        group.FadeTo(1, FadeDuration);
    }
}
