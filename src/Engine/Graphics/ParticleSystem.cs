using System.Runtime.InteropServices;

namespace Skyvolley.Engine;

/// <summary>Plays a <see cref="ParticleEffect"/> on game time. Switching it off removes its particles.</summary>
public sealed class ParticleSystem(ParticleEffect effect) : Visual
{
    /// <summary>
    /// The most of the picture's height that a particle spans: a flat figure that passes close by the lens would
    /// otherwise cover the picture, and what the player watches.
    /// </summary>
    public const float MostShareOfPicture = 0.1f;

    /// <summary>How far its figure reaches at size 1.</summary>
    private readonly float span = MathF.Max(
        effect.Mesh.Bounds.Size.X, MathF.Max(effect.Mesh.Bounds.Size.Y, effect.Mesh.Bounds.Size.Z));

    // Room for as many as can be in the air at once, taken as it is built: an effect starts in the middle of a run.
    private readonly List<Particle> particles = new(effect.Burst + (int)(effect.Rate * effect.Lifetime.Max) + 2);
    private Matrix4x4 emitter;
    private float secondsToEmit;
    private float owed;

    public ParticleEffect Effect => effect;

    /// <summary>It plays whenever it is enabled, so showing its object is enough.</summary>
    public bool PlaysOnEnable { get; init; } = true;

    public int Count => particles.Count;

    public bool IsPlaying => Count > 0 || secondsToEmit > 0f;

    /// <summary>Starts this effect and the active ones below its object.</summary>
    public void Play() => Object.GetAllInChildren<ParticleSystem>().ForEach(system => system.Begin());

    /// <summary>Makes no more particles, here or below; those in the air live on.</summary>
    public void Stop() => Object.GetAllInChildren<ParticleSystem>().ForEach(system => system.secondsToEmit = 0f);

    /// <summary>Where to draw a particle in the world, and its tint; through a camera, no larger than it may be.</summary>
    /// <param name="seenBy">Where the camera is, where it looks, and how high its picture is one unit before it.</param>
    public (Matrix4x4 Matrix, Color Color) Describe(
        int index, Quaternion cameraRotation, (Vector3 Eye, Vector3 Forward, float PicturePerUnit)? seenBy = null)
    {
        ref readonly var particle = ref CollectionsMarshal.AsSpan(particles)[index];
        var age = particle.Age / particle.Lifetime;
        var angle = particle.Angle + particle.Spin * particle.Age;
        var rotation = effect.FacesCamera
            ? cameraRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)
            : Quaternion.CreateFromAxisAngle(particle.Axis, angle);
        var position = effect.FollowsObject ? Object.ToWorld(particle.Position) : particle.Position;
        var size = particle.Size * effect.SizeOverLife(age);
        if (seenBy is { } seen && span > 0f)
        {
            var depth = Math.Max(Vector3.Dot(position - seen.Eye, seen.Forward), 0f);
            size = Math.Min(size, MostShareOfPicture * seen.PicturePerUnit * depth / span);
        }

        var alpha = particle.Color.A * (effect.AlphaOverLife?.Invoke(age) ?? 1f);
        return (Placement.Matrix(position, rotation, new Vector3(size)), particle.Color.WithAlpha(alpha));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        particles.Clear();
        (secondsToEmit, owed) = (0f, 0f);
    }

    protected override void OnLateFrame()
    {
        if (!IsPlaying && owed < 1f)
            return;

        var seconds = App.Clocks.Delta;
        Move(seconds);
        owed += effect.Rate * Math.Clamp(secondsToEmit, 0f, seconds);
        secondsToEmit -= seconds;
        emitter = effect.FollowsObject ? Matrix4x4.Identity : Object.WorldMatrix;
        for (; owed >= 1f; owed--)
            particles.Add(NewParticle(App.DecorationRandom));
    }

    // The burst is thrown in the late frame, when whoever made the effect has finished placing it.
    private void Begin()
    {
        if (!IsLive)
            return;

        owed += effect.Burst;
        secondsToEmit = effect.Rate > 0f ? effect.Duration : 0f;
    }

    private void Move(float seconds)
    {
        var slowing = MathF.Exp(-effect.Drag * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * (effect.Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Lifetime)
                all[kept++] = particle;
        }

        CollectionsMarshal.SetCount(particles, kept);
    }

    private Particle NewParticle(Random random)
    {
        var place = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
        var heading = Vector3.Lerp(effect.Direction, random.Direction(), effect.Scatter).Normalized();
        var spin = float.DegreesToRadians(effect.Spin.Draw(random));
        return new Particle
        {
            Position = Vector3.Transform(place * effect.Volume, emitter),
            Velocity = Vector3.TransformNormal(heading * effect.Speed.Draw(random), emitter),
            Axis = random.Direction(),
            Angle = spin == 0f ? 0f : random.Range(0f, MathF.Tau),
            Spin = spin,
            Size = effect.Size.Draw(random) * Object.Scale.Y,
            Lifetime = effect.Lifetime.Draw(random),
            Color = random.Pick(effect.Colors),
        };
    }

    private struct Particle
    {
        public Vector3 Position, Velocity, Axis;
        public float Angle, Spin, Size, Age, Lifetime;
        public Color Color;
    }
}
