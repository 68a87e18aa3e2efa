using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Messaging;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Npc;

/// <summary>
/// A shot in flight, from an NPC or the demo gun. Touching its shooter's target it sends the damage
/// message; touching an NPC it sends "GotHit"; touching scenery it plays its impact sound, leaves a
/// decal and an impact effect and goes once they are done. Triggers and other projectiles are flown
/// through. It lives <see cref="destructionTime"/> seconds at most. Spent shots go back to the
/// scene's <see cref="CopyPool"/> and fly again as the next shots of their template.
/// </summary>
public sealed class Projectile : Component
{
    /// <summary>The object whose touch sends <see cref="damageMethodName"/>; the shooter's main target.</summary>
    public Entity? playerTarget;
    public float damage;
    public string damageMethodName = "";
    /// <summary>Lifetime in seconds from its first frame.</summary>
    public float destructionTime = 2.5f;
    public SoundClip? projectileImpactSfx;
    public Texture? projectileDecal;
    /// <summary>Decal lifetime, seconds.</summary>
    public float decalsDestructionTime = 10f;
    public Entity? projectileImpactFx;
    /// <summary>Lifetime of an impact effect that is no particle system, seconds.</summary>
    public float ImpactFxDestructionTime = 2f;
    public bool playSwitch, decalSwitch, impactFxSwitch, destroySwitch;
    /// <summary>The impact effect made.</summary>
    public Entity? impact;

    /// <summary>The name of the root that holds every decal.</summary>
    public const string DecalRootName = "Decals";

    /// <summary>The name each decal is given.</summary>
    public const string DecalName = "decal";

    /// <summary>The shader the decals are drawn with.</summary>
    public const string DecalShader = "Transparent/Diffuse";

    /// <summary>The volume of the impact sound, a hundredth of full.</summary>
    const float ImpactVolume = 0.01f;

    const float DecalLift = 0.005f;

    const float SurfaceProbe = 0.5f;

    /// <summary>How many times this copy has been launched: a shot flying again from the pool counts on (tests).</summary>
    public int Flight { get; private set; }

    SoundSource? _source;
    readonly List<Collider> _ignored = new();
    Collider? _own;
    RigidBody? _body;
    CopyPool? _pool;

    /// <summary>
    /// A copy of a projectile template at the muzzle (a spent one from the scene's pool, reset, when
    /// there is one), with a projectile and a rigid body where the copy lacks them, gravity off, and
    /// no contacts with any collider of the shooter.
    /// </summary>
    public static Projectile Launch(World world, Entity template, Vector3 position, Quaternion rotation, Entity? shooter)
    {
        var pool = CopyPool.Of(world);
        var shot = pool.Spare(template)?.Get<Projectile>();
        if (shot is null)
        {
            var copy = world.Copy(template, position, rotation);
            shot = copy.Get<Projectile>() ?? copy.Add<Projectile>();
            var body = copy.Get<RigidBody>() ?? copy.Add<RigidBody>();
            body.UseGravity = false;
            shot._own = copy.GetInTree<Collider>();
        }
        else
        {
            shot.ResetFrom(template, position, rotation);
            shot.Entity.SetActive(true);
            shot.RestartParticles();
        }
        pool.Lend(shot.Entity, template);
        shot._pool = pool;
        shot.Flight++;
        if (shooter is not null) shot.IgnoreAll(shooter);
        return shot;
    }

    // A spent copy is made what a fresh copy of the template would be, while it is still off: its
    // start runs again once it is on.
    void ResetFrom(Entity template, Vector3 position, Quaternion rotation)
    {
        var e = Entity;
        if (e.Parent is not null) e.SetParent(null, keepWorldPlacement: false);
        e.Position = position;
        e.Rotation = rotation;
        e.LocalScale = template.LocalScale;
        TakeSettings(template.Get<Projectile>() ?? Fresh);
        Unignore();
        if (e.Get<RigidBody>() is { } body)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (e.GetInTree<Collider>() is { } c) c.Enabled = template.GetInTree<Collider>()?.Enabled ?? true;
        if (e.GetInTree<Renderer>() is { } r) r.Enabled = template.GetInTree<Renderer>()?.Enabled ?? true;
        if (_source is { IsGone: false } source) source.Stop();
        World.StartAgain(this);
    }

    // Particles (a trail) play from their start again, as a fresh copy's would.
    void RestartParticles()
    {
        if (Entity.Get<ParticleSystem>() is not { } ps) return;
        ps.Clear(withChildren: true);
        if (ps.playOnAwake) ps.Play(withChildren: true);
    }

    static readonly Projectile Fresh = new();

    void TakeSettings(Projectile from)
    {
        playerTarget = from.playerTarget;
        damage = from.damage;
        damageMethodName = from.damageMethodName;
        destructionTime = from.destructionTime;
        projectileImpactSfx = from.projectileImpactSfx;
        projectileDecal = from.projectileDecal;
        decalsDestructionTime = from.decalsDestructionTime;
        projectileImpactFx = from.projectileImpactFx;
        ImpactFxDestructionTime = from.ImpactFxDestructionTime;
        playSwitch = from.playSwitch;
        decalSwitch = from.decalSwitch;
        impactFxSwitch = from.impactFxSwitch;
        destroySwitch = from.destroySwitch;
        impact = null;
    }

    /// <summary>The shot is spent: back to the pool it came from at the end of the frame, else removed.</summary>
    void Spend()
    {
        if (_pool is { IsGone: false } pool && pool.IsLent(Entity)) pool.GiveBack(Entity);
        else World.Remove(Entity);
    }

    /// <summary>Stops contacts between this projectile and every collider on and below <paramref name="other"/>.</summary>
    public void IgnoreAll(Entity other)
    {
        if (_own is null) return;
        IgnoreTree(World.Physics(), other);
    }

    // Walked by hand, switched-off parts included: a list of the colliders would be made every shot.
    void IgnoreTree(PhysicsWorld physics, Entity e)
    {
        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsGone: false } c) continue;
            physics.IgnoreCollision(_own!, c);
            _ignored.Add(c);
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) IgnoreTree(physics, children[i]);
    }

    /// <summary>Sends it on along its forward axis at <paramref name="speed"/>.</summary>
    public void Launch(float speed)
    {
        if (Entity.Get<RigidBody>() is { } body) body.Velocity = Entity.Forward * speed;
    }

    protected override void Start()
    {
        if (projectileImpactSfx is not null && _source is not { IsGone: false })
        {
            _source = new SoundSource { playOnEnable = false };
            Entity.Add(_source);
            _source.Loop = false;
        }
        if (_pool is { IsGone: false } pool && pool.IsLent(Entity)) pool.GiveBack(Entity, destructionTime);
        else World.Remove(Entity, destructionTime);
    }

    protected override void CollisionEnter(Collision collision)
    {
        var other = collision.Collider;
        // Triggers (an NPC's awareness zone) and other shots are flown through.
        if (other.IsTrigger) return;
        var c = other.Entity;
        if (c.Get<Projectile>() is not null) return;
        if (HitsBody(other)) return;
        if (destroySwitch || collision.Contacts.Count == 0) return;
        var contact = collision.Contacts[0];
        HitsScenery(other, SurfacePoint(contact), MathX.Normalized(contact.Normal));
    }

    /// <summary>Scenery: the impact sound, the decal and the impact effect, each once; then the shot is done.</summary>
    void HitsScenery(Collider other, Vector3 point, Vector3 normal)
    {
        if (destroySwitch) return;
        if (!playSwitch)
        {
            playSwitch = true;
            if (projectileImpactSfx is not null && _source is { IsGone: false, Enabled: true }) _source.PlayOneShot(projectileImpactSfx, ImpactVolume);
        }
        if (!decalSwitch)
        {
            decalSwitch = true;
            if (projectileDecal is not null) MakeDecal(point + normal * DecalLift, normal);
        }
        if (!impactFxSwitch)
        {
            impactFxSwitch = true;
            if (projectileImpactFx is not null && impact is null) impact = MakeImpact(point);
            else destroySwitch = true;
        }
    }

    // The contact point lies a little inside the surface: the surface is found along the normal.
    Vector3 SurfacePoint(ContactPoint contact)
    {
        var n = MathX.Normalized(contact.Normal);
        var other = contact.OtherCollider;
        if (!other.IsGone && World.Physics().Raycast(contact.Point + n * SurfaceProbe, -n, out var hit, 2f * SurfaceProbe, 1 << other.Entity.Layer) && hit.Collider == other)
            return hit.Point;
        return contact.Point;
    }

    /// <summary>The target takes the damage message, an NPC "GotHit"; either way the shot is spent.</summary>
    bool HitsBody(Collider other)
    {
        var c = other.Entity;
        if (playerTarget is not null && (c == playerTarget || other.AttachedRigidBody?.Entity == playerTarget))
        {
            c.Send(damageMethodName, BoxedDamage(), Receiver.Optional);
            Spend();
            return true;
        }
        if (c.Get<NpcBody>() is null) return false;
        c.Send("GotHit", BoxedDamage(), Receiver.Optional);
        Spend();
        return true;
    }

    // Kept while the damage stays the same: a pooled shot hits with the same amount shot after shot.
    object BoxedDamage()
    {
        if (_boxedDamage is null || _boxedFor != damage)
        {
            _boxedDamage = damage;
            _boxedFor = damage;
        }
        return _boxedDamage;
    }

    object? _boxedDamage;
    float _boxedFor;

    // The simulation turns a shot that meets a body or a wall at a slant aside without a contact,
    // and it slides on: a ray along the flight, one step ahead, finds what it is about to touch.
    protected override void PhysicsStep()
    {
        if (destroySwitch || Entity.IsGone) return;
        _body ??= Entity.Get<RigidBody>();
        if (_body is null || _body.IsGone) return;
        var v = _body.Velocity;
        var speed = v.Length();
        if (!(speed > 0)) return;
        var reach = speed * World.Time.FixedStep + Radius;
        if (!World.Physics().Raycast(Entity.Position, v, out var hit, reach)) return;
        var other = hit.Collider;
        if (other.IsTrigger || other == _own || _ignored.Contains(other) || other.Entity.Get<Projectile>() is not null) return;
        if (!HitsBody(other)) HitsScenery(other, hit.Point, hit.Normal);
    }

    float Radius => _own is { IsGone: false } own ? MathF.Max(own.Bounds.Extents.X, MathF.Max(own.Bounds.Extents.Y, own.Bounds.Extents.Z)) : 0f;

    // The impact effect gets its lifetime when it is made, so it goes whatever becomes of the shot;
    // a particle effect comes from the scene's pool and goes back to it once it is done.
    Entity MakeImpact(Vector3 point)
    {
        if (projectileImpactFx!.Get<ParticleSystem>() is not null)
        {
            var pooled = EffectPool.Of(World).Take(projectileImpactFx, point, Quaternion.Identity);
            pooled.Get<ParticleSystem>()!.SetLooping(false, withChildren: true);
            return pooled;
        }
        var fx = World.Copy(projectileImpactFx, point, Quaternion.Identity);
        World.Remove(fx, ImpactFxDestructionTime);
        return fx;
    }

    /// <summary>
    /// A plane decal where the shot touched, named and filed under "Decals" as it is made; a faded
    /// one from the scene's pool is placed and dressed again the same way.
    /// </summary>
    void MakeDecal(Vector3 at, Vector3 normal)
    {
        var root = World.FindByName(DecalRootName) ?? World.CreateEntity(DecalRootName);
        var pool = CopyPool.Of(World);
        var decal = pool.Spare(DecalName);
        var fade = decal?.Get<DecalsAutoDestruct>();
        if (decal is null || fade is null)
        {
            decal = Primitives.Create(World, PrimitiveType.Plane, at, NpcBody.FromUpOnto(normal));
            decal.Name = DecalName;
            decal.SetParent(root, keepWorldPlacement: true);
        }
        else
        {
            if (decal.Parent != root) decal.SetParent(root, keepWorldPlacement: false);
            decal.Position = at;
            decal.Rotation = NpcBody.FromUpOnto(normal);
        }
        decal.LocalScale = new Vector3(0.01f, 1f, 0.01f);
        if (decal.Get<Collider>() is { } col) col.Enabled = false;
        if (decal.Get<Renderer>() is { material: { } m })
        {
            m.Shader = Shader.Find(DecalShader) ?? m.Shader;
            m.mainTexture = projectileDecal;
            m.color = new Color(1f, 1f, 1f, 1f);
        }
        if (fade is null) decal.Add(fade = new DecalsAutoDestruct());
        else World.StartAgain(fade);
        fade.destructionTime = decalsDestructionTime;
        fade.pool = pool;
        pool.Lend(decal, DecalName);
        decal.SetActive(true);
    }

    protected override void FrameStep()
    {
        if (impact is not null)
        {
            if (impact.IsGone) impact = null;
            destroySwitch = true;
        }
        if (!destroySwitch) return;
        if (projectileImpactSfx is null || _source is not { IsGone: false, IsPlaying: true })
        {
            Spend();
            return;
        }
        if (Entity.GetInTree<Collider>() is { } c) c.Enabled = false;
        if (Entity.GetInTree<Renderer>() is { } r) r.Enabled = false;
    }

    protected override void OnRemoved() => Unignore();

    void Unignore()
    {
        if (_own is not null)
        {
            var physics = World.Physics();
            foreach (var c in _ignored)
                if (!c.IsGone) physics.IgnoreCollision(_own, c, ignore: false);
        }
        _ignored.Clear();
    }
}
