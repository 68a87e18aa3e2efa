using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Engine.Animation;

/// <summary>
/// Blends what the playing clips of one player say about each (object, property) and writes the
/// result. Layers are mixed from the highest down: a layer takes as much of the remaining weight
/// as its clips' weights add up to, the rest goes to the layers below. The mix is normalised, so a
/// property is written in full as soon as any clip drives it; a property no playing clip drives is
/// left as it is.
/// </summary>
internal sealed class PoseMixer
{
    struct Channel
    {
        public Entity Target;
        public TrackProperty Property;
        public Vector3 Vector;
        public Quaternion Rotation;
        public float Weight;
        public float LayerWeight;
        public float Factor;
        public float Remaining;
    }

    Channel[] _channels = new Channel[4];
    int _count;

    /// <summary>The channel of a property of an object, made on first use.</summary>
    public int Bind(Entity target, TrackProperty property)
    {
        for (var i = 0; i < _count; i++)
            if (ReferenceEquals(_channels[i].Target, target) && _channels[i].Property == property) return i;
        if (_count == _channels.Length) Array.Resize(ref _channels, _count * 2);
        _channels[_count] = new Channel { Target = target, Property = property };
        return _count++;
    }

    /// <summary>Binds every track of a clip under <paramref name="root"/>; a track whose object is missing gets -1.</summary>
    public int[] BindClip(Entity root, MotionClip clip, Action<string>? missing)
    {
        var tracks = clip.Tracks;
        var map = new int[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Path;
            var target = path.Length == 0 ? root : root.Child(path);
            if (target is null)
            {
                map[i] = -1;
                missing?.Invoke(path);
                continue;
            }
            map[i] = Bind(target, tracks[i].Property);
        }
        return map;
    }

    /// <summary>True when every track of the clip finds its object under <paramref name="root"/>.</summary>
    public static bool Finds(Entity root, MotionClip clip)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i].Path.Length > 0 && root.Child(tracks[i].Path) is null) return false;
        return true;
    }

    public void Begin()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var c = ref _channels[i];
            c.Vector = default;
            c.Rotation = default;
            c.Weight = 0;
            c.LayerWeight = 0;
            c.Remaining = 1;
        }
    }

    /// <summary>First pass of a layer: what a clip of it claims.</summary>
    public void Claim(int[] map, float weight)
    {
        if (weight <= 0) return;
        for (var i = 0; i < map.Length; i++)
            if (map[i] >= 0) _channels[map[i]].LayerWeight += weight;
    }

    /// <summary>Ends the first pass of a layer: each channel's share for the layer's clips.</summary>
    public void CloseLayer()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var c = ref _channels[i];
            if (c.LayerWeight <= 0)
            {
                c.Factor = 0;
                continue;
            }
            var take = MathF.Min(c.LayerWeight, c.Remaining);
            c.Factor = take / c.LayerWeight;
            c.Remaining -= take;
            c.LayerWeight = 0;
        }
    }

    /// <summary>Second pass of a layer: the clip's values at <paramref name="localTime"/>, at its weight.</summary>
    public void Add(MotionClip clip, int[] map, float localTime, float weight)
    {
        if (weight <= 0) return;
        var tracks = clip.Tracks;
        for (var i = 0; i < map.Length; i++)
        {
            var index = map[i];
            if (index < 0) continue;
            ref var c = ref _channels[index];
            var w = weight * c.Factor;
            if (w <= 0) continue;
            var track = tracks[i];
            if (c.Property == TrackProperty.Rotation)
            {
                var q = track.SampleRotation(localTime);
                if (c.Weight > 0 && Quaternion.Dot(c.Rotation, q) < 0) q = -q;
                c.Rotation += q * w;
            }
            else
            {
                c.Vector += track.SampleVector(localTime) * w;
            }
            c.Weight += w;
        }
    }

    /// <summary>
    /// Writes every driven property. An object whose properties all keep their values is left
    /// alone; one that changes tells its children once, however many of its properties changed.
    /// </summary>
    public void Write()
    {
        Entity? changed = null;
        try
        {
            for (var i = 0; i < _count; i++)
            {
                ref var c = ref _channels[i];
                if (c.Weight <= 0 || c.Target.IsGone) continue;
                if (!ReferenceEquals(changed, c.Target))
                {
                    changed?.MarkTransformChanged();
                    changed = null;
                }
                var moved = c.Property switch
                {
                    TrackProperty.Position => c.Target.WriteLocalPosition(c.Vector / c.Weight),
                    TrackProperty.Scale => c.Target.WriteLocalScale(c.Vector / c.Weight),
                    _ => c.Rotation.LengthSquared() > 1e-12f && c.Target.WriteLocalRotation(Quaternion.Normalize(c.Rotation)),
                };
                if (moved) changed = c.Target;
            }
        }
        finally
        {
            changed?.MarkTransformChanged();
        }
    }
}
