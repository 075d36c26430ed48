/*
 * Turns the choices on the mode panel into the state that a game starts from. OnStarted connects
 * the rows and the start callback, hides the board and applies the defaults of two seats and red
 * through the same methods that the clicks use. Starting then sets the game type, and ShowGameplay
 * derives the profiles from it before it calls GameInit.
 */
namespace SubGames.BoardGames.Ludo;

/// <summary>The set-up on the mode panel: how many seats and which colour. The board turns to bring that colour to the bottom left.</summary>
public sealed class UIManager : Component
{
    /// <summary>Per colour, the turn of the board art that brings it to the bottom left, counter-clockwise.</summary>
    private static readonly float[] s_pawnIBoardZRot = [0, 180, 90, 270];

    public required ModeSelectionManager mModeSelectionManager { get; init; }

    /// <summary>2, 3 and 4 seats.</summary>
    public required ChoiceRow mPlayerAmountChoice { get; init; }

    /// <summary>By colour.</summary>
    public required ChoiceRow mPawnChoice { get; init; }

    public required GameManager mGameManager { get; init; }

    public required Node mGameHolderGo { get; init; }

    public ColorType mChosenColor { get; private set; }

    protected override void OnStarted()
    {
        // The row counts from 0 and the seats from 2, so index 1 means three seats;
        // OnPlayerCountClick subtracts the 2 again for the tick.
        mPlayerAmountChoice.Chosen = index => OnPlayerCountClick(index + 2);
        mPawnChoice.Chosen = index => PawnSelection((ColorType)index);
        mModeSelectionManager.StartWith(isVsComputer =>
        {
            mGameManager.mGameType = isVsComputer ? GameType.COMPUTER : GameType.PVP;
            ShowGameplay();
        });
        mGameHolderGo.Active = false;
        OnPlayerCountClick(2);
        PawnSelection(ColorType.RED);
    }

    public void OnPlayerCountClick(int playerAmount)
    {
        mGameManager.mPlayerLimit = playerAmount;
        foreach (var seat in mGameManager.mSeats)
        {
            int position = seat.SeatPosition;
            // Two players take positions 0 and 2, which face each other across the board; three
            // take 0, 1 and 2.
            seat.Active = playerAmount == 2 ? position is 0 or 2 : playerAmount > position;
        }
        mPlayerAmountChoice.Tick(playerAmount - 2);
    }

    /// <summary>
    /// The colour's number serves as index into both the row and the angles, so their order must
    /// follow ColorType.
    /// </summary>
    public void PawnSelection(ColorType colorType)
    {
        mChosenColor = colorType;
        mGameManager.SetPlayerColor(colorType);
        mPawnChoice.Tick((int)colorType);
        mGameManager.mBoardManager.mBoardTrans.Angle = s_pawnIBoardZRot[(int)colorType];
        foreach (var label in mGameManager.mPlayerIPlacementTrans)
            label.Angle = 0;
    }

    private void ShowGameplay()
    {
        // Only the reveal waits for the panel to fade; the profiles and GameInit below run at
        // once, while the holder is still inactive.
        After(mModeSelectionManager.mPanelFadeDur, () => mGameHolderGo.Active = true);
        bool isBots = mGameManager.mGameType == GameType.COMPUTER;
        foreach (var (position, profile) in mGameManager.mPlayerProfiles.Index())
        {
            profile.mProfileType = position == 0 ? ProfileType.Client : isBots ? ProfileType.Bot : ProfileType.OtherPlayer;
            profile.SetProfile();
        }
        PlayerProfilesManager.instance?.SetPlayerProfiles(mGameManager.mPlayerProfiles, isBots);
        mGameManager.GameInit();
    }
}
