/*
 * Stores keyframe tracks per bone and samples them at a given time. The building methods convert
 * and check their keys, then pass a finished track to Set, which gives each new bone the next
 * number. Sample goes through the bones by that number, lets KeySearch find the two keys around
 * the time, and writes the blended value through the BoneWriter. Tracks can only be added until
 * the clip is frozen.
 */
using System.Numerics;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// A clip from keyframe tracks: per bone, times in seconds with Euler rotations in degrees (and
/// optionally local positions). Rotations turn the short way between neighbouring keys, so a swing
/// of more than 180° needs a key in between.
/// </summary>
/// <example><code>
/// var walk = new KeyframeClip("Walk", 1f) { RootVelocity = new(0, 0, 1.5f) }
///     .Rotation("LeftLeg", Interpolation.Smooth, (0f, new(30, 0, 0)), (0.5f, new(-30, 0, 0)))
///     .Event(0.5f, "FootStep");
/// </code></example>
public sealed class KeyframeClip(string name, float length, bool loop = true) : AnimationClip(name, length, loop)
{
    /// <summary>
    /// The three lists run in parallel: an index is the clip's bone number, and a null track means
    /// the bone has none of that kind.
    /// </summary>
    private readonly List<string> bones = [];
    private readonly List<Track?> rotations = [];
    private readonly List<Track?> positions = [];

    public override IReadOnlyList<string> Bones => bones;

    public override bool AnimatesPosition(int bone) => positions[bone] is not null;

    public KeyframeClip Rotation(string bone, params (float Time, Vector3 Euler)[] keys) => Rotation(bone, Interpolation.Linear, keys);

    public KeyframeClip Rotation(string bone, Interpolation mode, params (float Time, Vector3 Euler)[] keys)
    {
        // Angles are converted once here, so sampling only has to blend quaternions.
        var values = new Quaternion[keys.Length];
        for (int i = 0; i < keys.Length; i++) values[i] = Angles.ToQuaternion(keys[i].Euler);
        Set(rotations, bone, new Track(Times(bone, keys.Select(k => k.Time)), mode, values, []));
        return this;
    }

    public KeyframeClip Position(string bone, params (float Time, Vector3 Position)[] keys) => Position(bone, Interpolation.Linear, keys);

    public KeyframeClip Position(string bone, Interpolation mode, params (float Time, Vector3 Position)[] keys)
    {
        Set(positions, bone, new Track(Times(bone, keys.Select(k => k.Time)), mode, [], keys.Select(k => k.Position).ToArray()));
        return this;
    }

    public KeyframeClip Event(float time, string function, string? argument = null)
    {
        AddEvent(time, function, argument);
        return this;
    }

    public override void Sample(float time, BoneWriter writer)
    {
        // A bone without a track of one kind gets no write for it and keeps what the target pose
        // already holds.
        for (int b = 0; b < bones.Count; b++)
        {
            if (rotations[b] is { } r)
            {
                // In a looping clip of length 1 with linear keys at 0 and 0.5, time 0.75 lies in
                // the gap back to the first key: from is 1, to is 0 and t is 0.25 / 0.5 = 0.5.
                KeySearch.Locate(r.Times, time, Length, IsLooping, r.Mode, out int from, out int to, out float t);
                // Skips the slerp when a single key decides the result, as with Step, where t is
                // always 0.
                writer.SetRotation(b, from == to || t == 0f ? r.Rotations[from] : Quaternion.Slerp(r.Rotations[from], r.Rotations[to], t));
            }
            if (positions[b] is { } p)
            {
                KeySearch.Locate(p.Times, time, Length, IsLooping, p.Mode, out int from, out int to, out float t);
                writer.SetPosition(b, Vector3.Lerp(p.Positions[from], p.Positions[to], t));
            }
        }
    }

    private void Set(List<Track?> tracks, string bone, Track track)
    {
        ThrowIfFrozen();
        // Rotation and position tracks of the same bone share one number, whichever is added
        // first.
        int index = bones.IndexOf(bone);
        if (index < 0)
        {
            bones.Add(bone);
            rotations.Add(null);
            positions.Add(null);
            index = bones.Count - 1;
        }
        // A bone added just above has empty entries, so this throws only for a known bone and
        // leaves the lists unchanged.
        if (tracks[index] is not null) throw new ArgumentException($"The clip '{Name}' already has that kind of track for '{bone}'.", nameof(bone));
        tracks[index] = track;
    }

    private float[] Times(string bone, IEnumerable<float> times)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        var array = times.ToArray();
        if (array.Length == 0) throw new ArgumentException($"A track of '{Name}' for '{bone}' needs at least one key.", nameof(bone));
        for (int i = 0; i < array.Length; i++)
        {
            // Written as a negated range so that NaN fails too. Keys at exactly 0 and at Length
            // are allowed.
            if (!(array[i] >= 0f && array[i] <= Length)) throw new ArgumentOutOfRangeException(nameof(times), array[i], $"A key of '{Name}' for '{bone}' lies outside the clip.");
            // KeySearch uses a binary search and divides by the span between keys, so times must
            // strictly increase.
            if (i > 0 && array[i] <= array[i - 1]) throw new ArgumentException($"Keys of '{Name}' for '{bone}' must be in increasing time order.", nameof(times));
        }
        return array;
    }

    /// <summary>
    /// Only the value array of the track's own kind is filled, parallel to Times; the other is
    /// empty.
    /// </summary>
    private sealed record Track(float[] Times, Interpolation Mode, Quaternion[] Rotations, Vector3[] Positions);
}
