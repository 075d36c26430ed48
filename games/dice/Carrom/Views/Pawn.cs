/*
 * Joins a piece's picture, its physics body and its game state. ConvertTo gives it a colour and
 * id, and RegisterBoardManager must run before pocket angles, distances or pot reports work. A
 * touch on a pot trigger is only passed to the board manager; the potted flag changes through
 * RegisterPot and ResetPot. Movement is noticed only when GetVelocityMagnitude is polled, and
 * OnStrikeEnd clears it for the next stroke.
 */
namespace SubGames.BoardGames.Carrom;

/// <summary>One of the nineteen pieces: an image carrying a round body, which knows its way to each pocket.</summary>
public sealed class Pawn : Image
{
    public const float ImageSize = 36;
    /// <summary>
    /// One less than half of ImageSize, so two touching bodies have centres 34 apart while their
    /// pictures are 36 wide.
    /// </summary>
    public const float ColliderRadius = 17;
    public const float PawnMass = 0.5f;

    private readonly List<float> _potAngles = [];
    private readonly Shine _uiShine;
    private IReadOnlyList<Node> _potTransforms = [];

    public Pawn() : base(null, ImageSize)
    {
        _rigidBody = Add(new RigidBody { Mass = PawnMass, LinearDamping = BoardManager.Damping, AngularDamping = BoardManager.Damping });
        Collider = _rigidBody.AddCircle(ColliderRadius);
        (Collider.Restitution, Collider.Layer) = (BoardManager.DiscBounce, BoardManager.PawnLayer);
        _uiShine = Add(new Shine { FillsParent = true, Radius = ImageSize / 2, Color = Color.Hex(0xFFF2C2), Active = false });
        _rigidBody.Entered = touch =>
        {
            // Touches before RegisterBoardManager are ignored, as there is no board to tell.
            if (touch.Other.Tag == BoardManager.PawnPotTag && _boardManager != null)
                _boardManager.OnPawnPot(this);
        };
    }

    private readonly RigidBody _rigidBody;
    private BoardManager? _boardManager;

    public Sprite? mRedPawnImage { get; init; }

    public Sprite? mBlackPawnImage { get; init; }

    public Sprite? mWhitePawnImage { get; init; }

    public Collider Collider { get; }

    public RigidBody Body => _rigidBody;

    public PawnType _currentType { get; private set; }

    public int _pawnId { get; private set; }

    public bool _isPotted { get; private set; }

    public bool mIsMoved { get; private set; }

    public IReadOnlyList<float> PotAngles => _potAngles;

    /// <summary>
    /// NONE keeps the current picture but still sets the type and id.
    /// </summary>
    public void ConvertTo(PawnType pawnType, int pawnId)
    {
        Sprite = pawnType switch
        {
            PawnType.WHITE => mWhitePawnImage,
            PawnType.BLACK => mBlackPawnImage,
            PawnType.RED => mRedPawnImage,
            _ => Sprite,
        };
        (_currentType, _pawnId) = (pawnType, pawnId);
    }

    public void RegisterBoardManager(BoardManager board, IReadOnlyList<Node> pockets)
    {
        (_boardManager, _potTransforms) = (board, pockets);
        UpdatePotAngles();
    }

    /// <summary>
    /// Angles are a snapshot of the present position, so call this again after the piece has moved
    /// and before reading GetPotAngle.
    /// </summary>
    public void UpdatePotAngles()
    {
        _potAngles.Clear();
        foreach (var pocket in _potTransforms)
            _potAngles.Add(BoardGeometry.PotAngle(Position, pocket.Position));
    }

    /// <summary>
    /// Throws before registration, when the list is empty, and for INVALID when there are four
    /// pockets.
    /// </summary>
    public float GetPotAngle(PotType pot) => _potAngles[(int)pot];

    /// <summary>
    /// Measured from the current position, unlike the stored angles.
    /// </summary>
    public float GetPotDistance(PotType pot) => Vector2.Distance(_potTransforms[(int)pot].Position, Position);

    /// <summary>The squared speed; the first time it is above rest in a stroke, the piece counts as moved.</summary>
    public float GetVelocityMagnitude()
    {
        float squared = _rigidBody.SqrSpeed;
        // Once true it stays true until OnStrikeEnd, even after the piece slows down. The limit is
        // compared with the squared speed.
        if (!mIsMoved)
            mIsMoved = squared > BoardManager.MinHaltVelocity;
        return squared;
    }

    /// <summary>
    /// Stops the body as well, so no earlier motion carries over into the new mode.
    /// </summary>
    public void EnablePhysics()
    {
        _rigidBody.Kind = BodyKind.Dynamic;
        _rigidBody.Stop();
    }

    public void DisablePhysics()
    {
        _rigidBody.Kind = BodyKind.Kinematic;
        _rigidBody.Stop();
    }

    public bool IsPhysicsEnabled() => _rigidBody.Kind == BodyKind.Dynamic;

    /// <summary>A band of light crosses the piece every so often while it is on.</summary>
    public void ToggleShine(bool isOn)
    {
        // Ends the earlier loop first, so repeated calls don't stack sweeps. One round lasts 0.7 +
        // 1.1 = 1.8 seconds.
        _uiShine.KillTweens();
        _uiShine.Progress = 0;
        _uiShine.Active = isOn;
        if (isOn)
            _uiShine.Sequence().Append(_uiShine.Sweep(0.7f)).Wait(1.1f).Loop();
    }

    public int GetPawnID() => _pawnId;

    public PawnType GetPawnType() => _currentType;

    public bool IsPot() => _isPotted;

    public bool IsRedPawn() => _currentType == PawnType.RED;

    public void RegisterPot() => _isPotted = true;

    public void ResetPot() => _isPotted = false;

    public void OnStrikeEnd() => mIsMoved = false;

    public bool IsShineOn => _uiShine.Active;
}
