using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Parlour.Engine;

/// <summary>How a body moves.</summary>
public enum BodyKind
{
    /// <summary>Pushed by forces and collisions.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code, and pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Never moves, such as a wall.</summary>
    Static,
}

/// <summary>Two colliders that have begun to touch, and how fast they met, in units of the space a second.</summary>
public readonly record struct Touch(Collider Own, Collider Other, float ImpactSpeed);

/// <summary>
/// Makes its node a rigid body of the nearest <see cref="PhysicsSpace"/> above it. The node follows the body, and the body
/// follows code that moves the node. Sizes and speeds are in the space node's units; the body dies with its node, and sleeps
/// while the node is hidden.
/// </summary>
public sealed class RigidBody : Component
{
    private readonly List<Collider> _colliders = [];
    private PhysicsSpace? _space;
    private AetherBody? _body;
    private (Vector2 Position, float Angle) _written;
    private Vector2 _pendingVelocity;

    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            _body?.BodyType = TypeOf(value);
            // The solver takes a body's mass from its shapes again when it turns dynamic.
            ApplyMass();
        }
    }

    /// <summary>Its mass; 0 for the mass that its colliders give it.</summary>
    public float Mass
    {
        get;
        set
        {
            field = value;
            ApplyMass();
        }
    }

    /// <summary>How fast it slows by itself, a share of its speed a second.</summary>
    public float LinearDamping
    {
        get;
        set
        {
            field = value;
            _body?.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get;
        set
        {
            field = value;
            _body?.AngularDamping = value;
        }
    }

    /// <summary>Checked for tunnelling against other moving bodies too, for something small and fast.</summary>
    public bool IsBullet
    {
        get;
        set
        {
            field = value;
            _body?.IsBullet = value;
        }
    }

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>In units of the space a second.</summary>
    public Vector2 Velocity
    {
        get => _body is { } body ? ToVector(body.LinearVelocity) * Unit : _pendingVelocity;
        set
        {
            _pendingVelocity = value;
            _body?.LinearVelocity = ToAether(value / Unit);
        }
    }

    /// <summary>Spin, in degrees a second counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => _body is { } body ? float.RadiansToDegrees(body.AngularVelocity) : 0;
        set => _body?.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>The squared speed, in units of the space, which is cheaper than the speed.</summary>
    public float SqrSpeed => Velocity.LengthSquared();

    /// <summary>True rest: neither moving nor spinning.</summary>
    public bool IsAtRest => _body is not { } body || (body.LinearVelocity == AetherVector.Zero && body.AngularVelocity == 0);

    /// <summary>Told once the step is over, when it begins to touch another collider, a sensor or a solid.</summary>
    public Action<Touch>? Entered { get; set; }

    /// <summary>Told when a touch ends.</summary>
    public Action<Collider, Collider>? Exited { get; set; }

    internal bool IsPushed => !IsAtRest;

    /// <summary>Code has moved its node since the last step.</summary>
    internal bool IsMovedByCode => _body != null && (Node.WorldPosition, Node.WorldAngle) != _written;

    private float Unit => _space?.UnitsPerMetre ?? 1;

    public Collider AddCircle(float radius, Vector2 offset = default, string tag = "")
    {
        var collider = new Collider(this, (body, unit) => body.CreateCircle(radius / unit, 1, ToAether(offset / unit))) { Tag = tag };
        return Adopt(collider);
    }

    /// <summary>A line from one point to another, in the node's units: a wall that bodies bounce off from either side.</summary>
    public Collider AddEdge(Vector2 from, Vector2 to, string tag = "")
    {
        var collider = new Collider(this, (body, unit) => body.CreateEdge(ToAether(from / unit), ToAether(to / unit))) { Tag = tag };
        return Adopt(collider);
    }

    /// <summary>A push that changes its velocity at once, in mass times units of the space a second.</summary>
    public void AddImpulse(Vector2 impulse) => _body?.ApplyLinearImpulse(ToAether(impulse / Unit));

    /// <summary>A force that acts for one fixed step, given as the impulse it makes in that time.</summary>
    public void AddForceForOneStep(Vector2 force) => AddImpulse(force * World.FixedStep);

    /// <summary>Stops it dead, spin too.</summary>
    public void Stop()
    {
        Velocity = Vector2.Zero;
        AngularVelocity = 0;
    }

    internal void RefreshFilters()
    {
        if (_space == null)
            return;
        foreach (var collider in _colliders)
        {
            if (collider.Fixture is not { } fixture)
                continue;
            fixture.CollisionCategories = collider.Enabled ? _space.CategoryOf(collider.Layer) : Category.None;
            fixture.CollidesWith = collider.Enabled ? _space.MaskOf(collider.Layer) : Category.None;
        }
    }

    /// <summary>Moves the body to its node if code has moved the node since the last step.</summary>
    internal void PushPose()
    {
        if (_body == null || _space == null)
            return;
        var pose = (Node.WorldPosition, Node.WorldAngle);
        if (pose == _written)
            return;
        _body.SetTransform(ToAether(_space.ToSpace(pose.WorldPosition)), float.DegreesToRadians(pose.WorldAngle - _space.Node.WorldAngle));
        _body.Awake = true;
        _written = pose;
    }

    /// <summary>Moves the node to its body, stopping a slow one dead. True if it still moves.</summary>
    internal bool PullPose(float stopSpeed)
    {
        if (_body == null || _space == null || !_body.Enabled || _body.BodyType == BodyType.Static)
            return false;
        if (stopSpeed > 0 && _body.LinearVelocity.LengthSquared() < stopSpeed * stopSpeed)
            (_body.LinearVelocity, _body.AngularVelocity) = (AetherVector.Zero, 0);

        Node.WorldPosition = _space.FromSpace(ToVector(_body.Position));
        Node.Angle = float.RadiansToDegrees(_body.Rotation) + _space.Node.WorldAngle - (Node.Parent?.WorldAngle ?? 0);
        _written = (Node.WorldPosition, Node.WorldAngle);
        return !IsAtRest;
    }

    protected override void OnCreated()
    {
        for (var above = Node.Parent; above != null && _space == null; above = above.Parent)
            _space = above.GetComponent<PhysicsSpace>();
        if (_space == null)
        {
            Log.Error($"__RigidBody: {Node} lies in no physics space");
            return;
        }

        _body = _space.Solver.CreateBody(ToAether(_space.ToSpace(Node.WorldPosition)), 0, TypeOf(Kind));
        (_body.Tag, _body.LinearDamping, _body.AngularDamping, _body.IsBullet) = (this, LinearDamping, AngularDamping, IsBullet);
        _body.SleepingAllowed = false;
        foreach (var collider in _colliders)
            Build(collider);
        ApplyMass();
        _body.LinearVelocity = ToAether(_pendingVelocity / Unit);
        _body.Enabled = Node.IsShown;
        _written = (Node.WorldPosition, Node.WorldAngle);
        _space.Join(this);
    }

    protected override void OnEnabled() => _body?.Enabled = true;

    protected override void OnDisabled() => _body?.Enabled = false;

    protected override void OnDestroyed()
    {
        if (_body == null || _space == null)
            return;
        _space.Leave(this);
        _space.Solver.Remove(_body);
        _body = null;
    }

    private static BodyType TypeOf(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private static AetherVector ToAether(Vector2 value) => new(value.X, value.Y);

    private static Vector2 ToVector(AetherVector value) => new(value.X, value.Y);

    private Collider Adopt(Collider collider)
    {
        _colliders.Add(collider);
        if (_body != null)
        {
            Build(collider);
            ApplyMass();
        }
        return collider;
    }

    private void Build(Collider collider)
    {
        var fixture = collider.Make(_body!, Unit);
        (fixture.Tag, fixture.IsSensor, fixture.Restitution, fixture.Friction) =
            (collider, collider.IsSensor, collider.Restitution, collider.Friction);
        fixture.OnCollision += OnTouch;
        fixture.OnSeparation += OnParting;
        collider.Fixture = fixture;
        RefreshFilters();
    }

    private void ApplyMass()
    {
        if (_body is not { BodyType: BodyType.Dynamic } body)
            return;
        body.ResetMassData();
        if (Mass > 0)
            body.Mass = Mass;
    }

    private bool OnTouch(Fixture own, Fixture other, AetherContact contact)
    {
        contact.Restitution = Math.Min(own.Restitution, other.Restitution);
        var (ownCollider, otherCollider) = ((Collider)own.Tag, (Collider)other.Tag);
        float speed = ToVector(own.Body.LinearVelocity - other.Body.LinearVelocity).Length() * Unit;
        _space?.Raise(() =>
        {
            if (IsAlive)
                Entered?.Invoke(new Touch(ownCollider, otherCollider, speed));
        });
        return true;
    }

    private void OnParting(Fixture own, Fixture other, AetherContact? contact)
    {
        var (ownCollider, otherCollider) = ((Collider)own.Tag, (Collider)other.Tag);
        _space?.Raise(() =>
        {
            if (IsAlive)
                Exited?.Invoke(ownCollider, otherCollider);
        });
    }
}
