namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>The table's hub: owns the game data and the managers, and walks the phases of a round, saving at every change.</summary>
public sealed class GameManager : Component
{
    private const int FrameRate = 200;
    private const int GoodGameCardCeiling = 15;

    public GameManager(UIManager ui)
    {
        uiManager = ui;
        Round = new Scope(this);
        gameAnimations = new(this);
        clientScript = new Player(this);
        playerScripts = [clientScript, new AI(this, Seats.Right), new AI(this, Seats.Partner), new AI(this, Seats.Left)];
        resumeGameplayManager = new(this);
        roundManager = new(this);
        deckManager = new(this);
        cardDistributionManager = new(this);
        bidSystemManager = new(this);
        trumpManager = new(this);
        challengeManager = new(this);
        marriageManager = new(this);
        handManager = new(this);
        lastHandManager = new(this);
        gameDismissManager = new(this);
        playerChatTextManager = new(this);
    }

    /// <summary>Holds every pending answer, timer and card tween of the round, so that nothing of it runs on into the next.</summary>
    public Scope Round { get; }

    public GameData gameData { get; private set; } = new();

    public UIManager uiManager { get; }

    public GameAnimations gameAnimations { get; }

    public Player clientScript { get; }

    public IReadOnlyList<PlayerAndAI> playerScripts { get; }

    public ResumeGameplayManager resumeGameplayManager { get; }

    public RoundManager roundManager { get; }

    public DeckManager deckManager { get; }

    public CardDistributionManager cardDistributionManager { get; }

    public BidSystemManager bidSystemManager { get; }

    public TrumpManager trumpManager { get; }

    public ChallengeManager challengeManager { get; }

    public MarriageManager marriageManager { get; }

    public HandManager handManager { get; }

    public LastHandManager lastHandManager { get; }

    public GameDismissManager gameDismissManager { get; }

    public PlayerChatTextManager playerChatTextManager { get; }

    /// <summary>A new game starts at once. A saved one waits for the player to resume it.</summary>
    public void SetGameData(GameData data, bool isSavedData)
    {
        gameData = data;
        if (!isSavedData)
            roundManager.InitRound(isGameDismissed: false);
    }

    /// <summary>The one way in which a phase ends. The save names the phase that is about to start.</summary>
    public void OnStateComplete(GameState gameState)
    {
        if (gameState == GameState.CardPlay && gameData.isSingleHandLost)
            gameAnimations.ToggleSingleHandResultPanel(isWon: false);

        gameData.currGameState = gameState switch
        {
            GameState.CardPlay when !gameData.IsLastTrick => GameState.CardPlay,
            GameState.RoundEnd => GameState.CardDistribution1,
            _ => gameState + 1,
        };
        resumeGameplayManager.SaveGameState();
        if (gameState == GameState.CardDistribution1 && gameDismissManager.CheckPersonNextToDealerCards())
            return;

        Log.Debug($"__State: {gameState} ended");
        DoCurrentState();
    }

    public void DoCurrentState()
    {
        Log.Debug($"__State: Do {gameData.currGameState}");
        switch (gameData.currGameState)
        {
            case GameState.CardDistribution1 or GameState.CardDistribution2: cardDistributionManager.InitCardDistribution(); break;
            case GameState.Bidding: bidSystemManager.InitBidding(); break;
            case GameState.TrumpSelection: trumpManager.InitTrumpSelection(); break;
            case GameState.DoubleRedouble: challengeManager.InitDoubleOrPass(); break;
            case GameState.SingleHand: challengeManager.InitSingleHandOrPass(); break;
            case GameState.CardPlay: handManager.InitHand(); break;
            case GameState.RoundEnd: roundManager.InitRound(isGameDismissed: false); break;
        }
    }

    protected override void OnCreated()
    {
        World.Platform.Display.TargetFrameRate = FrameRate;
        World.Platform.Display.StaysAwake = true;
        World.Quitting += OnApplicationQuit;
        PlayerProfileGenerator.Generate(playerScripts);

        // Now and then an old hand counts as a beginner again, and gets a beginner's good cards.
        if (World.Preferences.HasKey(TwentyNineUtility.isFirstGameEverKey) && World.Random.Range(0, GoodGameCardCeiling) == 0)
            World.Preferences.DeleteKey(TwentyNineUtility.isFirstGameEverKey);
    }

    protected override void OnStarted() => resumeGameplayManager.StartOrOfferResume();

    protected override void OnDestroyed()
    {
        World.Platform.Display.StaysAwake = false;
        World.Quitting -= OnApplicationQuit;
    }

    private void OnApplicationQuit() => World.Preferences.SetInt(TwentyNineUtility.isFirstRoundOfTheDayKey, 1);
}
