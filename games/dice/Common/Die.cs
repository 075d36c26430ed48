namespace SubGames.Dice;

/// <summary>
/// One die of the dice games: a face from 1 to 6 or blank, the shake that says "roll me", and the tumble of a roll,
/// which lands on the number it is given. What the number is, is the game's business.
/// </summary>
public sealed class Die : Node
{
    /// <summary>The face shown while nothing has been rolled.</summary>
    public const int Blank = 0;

    /// <summary>How long a face stays up while the die tumbles.</summary>
    private const float TumbleStep = 0.07f;

    private static readonly ArtFolder s_art = ArtFolder.Of<Die>("Common/Art");

    private static readonly Sprite[] s_faces =
        [s_art["die-blank"], s_art["die-1"], s_art["die-2"], s_art["die-3"], s_art["die-4"], s_art["die-5"], s_art["die-6"]];

    private bool _hasHome;

    public Die(float size = 132)
    {
        Size = new Vector2(size);
        Body = Add(new Image(s_faces[Blank], size) { Name = "Face" });
    }

    /// <summary>Dice rattling in a cup and coming to rest on the table.</summary>
    public static Sound RollSound { get; } = new(
    [
        Synth.Noise(2400, 0.22f, sweepTo: 1500, focus: 0.6f, attack: 0.03f).Level(0.35f),
        Synth.Knock(880, 0.05f).Level(0.55f),
        Synth.Knock(1040, 0.05f).At(0.07f).Level(0.45f),
        Synth.Knock(760, 0.05f).At(0.15f).Level(0.5f),
        Synth.Knock(980, 0.05f).At(0.24f).Level(0.4f),
        Synth.Knock(620, 0.08f).At(0.36f).Level(0.7f),
        Synth.Knock(540, 0.06f).At(0.46f).Level(0.3f),
    ], level: 0.75f);

    /// <summary>The face picture; tint it to mark the die.</summary>
    public Image Body { get; }

    /// <summary>The face now showing: <see cref="Blank"/> or 1 to 6.</summary>
    public int Face { get; private set; }

    /// <summary>Where the die rests; a shake or a roll that is cut short puts it back here.</summary>
    public Vector2 Home
    {
        get => field;
        set => (field, _hasHome) = (value, true);
    }

    /// <summary>Played as a roll starts. A game may give its own, or none.</summary>
    public AudioClip? mRollAudioClip { get; set; } = new(RollSound);

    public void ShowFace(int face)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(face);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(face, 6);
        Face = face;
        Body.Sprite = s_faces[face];
    }

    /// <summary>Stops what the die is doing and puts it upright at home, at full size.</summary>
    public void Settle()
    {
        KillTweens();
        Position = Home;
        Angle = 0;
        Scale = Vector2.One;
    }

    /// <summary>Blanks the die and jolts it about its home, to say that it is this seat's turn to roll.</summary>
    public Tween ShakeIn(float seconds = 0.4f, float strength = 37.5f, int vibrato = 40)
    {
        Settle();
        ShowFace(Blank);
        return this.ShakePosition(seconds, strength, vibrato, randomness: 90).Then(() => Position = Home);
    }

    /// <summary>Tumbles for a while with its sound and lands on <paramref name="face"/>.</summary>
    /// <param name="showsFaces">Whether faces flash by as it tumbles; otherwise it stays blank until it lands.</param>
    public Tween Roll(int face, float seconds = 0.4f, bool showsFaces = true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(face, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(face, 6);
        return Tumble(seconds, showsFaces).Then(() => ShowFace(face));
    }

    /// <summary>Tumbles for a while with its sound and comes to rest upright, for a number that is drawn only then.</summary>
    /// <param name="showsFaces">Whether faces flash by as it tumbles; otherwise it stays blank.</param>
    public Tween Tumble(float seconds, bool showsFaces = true)
    {
        Settle();
        mRollAudioClip?.Play();
        if (!showsFaces)
            ShowFace(Blank);
        var random = World.EffectsRandom;
        int shown = -1;
        return Animate(0, 1, seconds, t =>
        {
            int step = (int)(t * seconds / TumbleStep);
            if (step != shown)
            {
                shown = step;
                if (showsFaces)
                    ShowFace(random.Range(1, 7) is var next && next == Face ? next % 6 + 1 : next);
                Angle = random.Range(-24f, 24f) * (1 - t);
            }
            Scale = new Vector2(1 + 0.16f * MathF.Abs(MathF.Sin(t * MathF.PI * 3)) * (1 - t));
        }).Ease(Ease.Linear).Then(() =>
        {
            Angle = 0;
            Scale = Vector2.One;
        });
    }

    protected override void OnCreated()
    {
        if (!_hasHome)
            Home = Position;
    }
}
