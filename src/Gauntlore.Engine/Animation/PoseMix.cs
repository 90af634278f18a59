/*
 * Gathers a layer's clips as weighted sums per slot, then blends their averages into the pose.
 * Clear or CopyFrom sets the starting sums, the Add methods bring in clips or other mixes, and
 * LayOverPose divides by the weights and changes the pose's Values in place. Layers must therefore
 * be laid from the lowest up, between the pose's Begin and Write.
 */
namespace Gauntlore.Engine;

/// <summary>One layer's weighted sum of clips. Whatever weight a slot lacks is left to the layers below.</summary>
internal sealed class PoseMix(Pose pose, int[] slots)
{
    private readonly Vector4[] sums = new Vector4[pose.Count];
    private readonly float[] weights = new float[pose.Count];

    public void Clear()
    {
        Array.Clear(sums);
        Array.Clear(weights);
    }

    public void CopyFrom(PoseMix other)
    {
        other.sums.CopyTo(sums, 0);
        other.weights.CopyTo(weights, 0);
    }

    public void Add(PoseMix other, float weight)
    {
        // The other mix's average goes in with its own weight scaled: a sum of 6 at weight 0.5,
        // added at 0.4, is 12 at weight 0.2.
        foreach (var slot in slots)
            if (other.weights[slot] > 0)
                Add(slot, other.sums[slot] / other.weights[slot], other.weights[slot] * weight);
    }

    public void Add(GraphPlan.Clip clip, float progress, float weight)
    {
        var source = clip.Source;
        // At progress 2.25 a looping clip of length 4 is sampled at 1, and one that does not loop
        // holds its end at 4.
        var time = (source.Loop ? progress - MathF.Floor(progress) : MathF.Min(progress, 1)) * source.Length;
        var placed = pose.Placed;
        for (var i = 0; i < clip.Slots.Length; i++)
        {
            var slot = clip.Slots[i];
            if (slot >= 0 && placed[slot])
                Add(slot, ValueOf(source.Tracks[i], time, pose.Rest[slot]), weight);
        }
    }

    public void LayOverPose(float layerWeight, bool additive)
    {
        foreach (var slot in slots)
        {
            if (weights[slot] <= 0)
                continue;

            var value = sums[slot] / weights[slot];
            // Weights beyond 1 count as 1. A value of 10 over 2, with weight 0.5 in a layer of
            // 0.5, has a share of 0.25 and gives 4.
            var share = MathF.Min(weights[slot], 1) * layerWeight;
            ref var below = ref pose.Values[slot];
            if (pose.IsRotation(slot))
                below = MixRotation(below, value, pose.Rest[slot], share, additive);
            else if (additive)
                below += (value - pose.Rest[slot]) * share;
            else
                below = share >= 1 ? value : Vector4.Lerp(below, value, share);
        }
    }

    private void Add(int slot, Vector4 value, float weight)
    {
        // A rotation and its negative are the same turn, and must not cancel.
        if (pose.IsRotation(slot) && Vector4.Dot(sums[slot], value) < 0)
            value = -value;
        sums[slot] += value * weight;
        weights[slot] += weight;
    }

    private static Vector4 ValueOf(ClipTrack track, float time, Vector4 rest)
    {
        var value = track.Sample(time);
        if (track.Kind == TrackKind.Rotation)
        {
            var radians = value * (MathF.PI / 180);
            var turn = track.Quaternions
                ? Quaternion.Normalize(value.AsQuaternion())
                : Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
            // Multiplied on the right, a relative turn is made about the axes of the rest
            // rotation.
            return (track.Relative ? rest.AsQuaternion() * turn : turn).AsVector4();
        }

        if (!track.Relative)
            return value;
        // With a rest of 2, a relative 1.5 gives a scale of 3 but a position of 3.5.
        return track.Kind == TrackKind.Scale ? rest * value : rest + value;
    }

    private static Vector4 MixRotation(Vector4 below, Vector4 value, Vector4 rest, float share, bool additive)
    {
        var turn = Quaternion.Normalize(value.AsQuaternion());
        // Only the turn from rest to the clip's value is put on what lies below, so a clip that
        // holds the rest pose changes nothing.
        if (additive)
            turn = below.AsQuaternion() * Quaternion.Inverse(rest.AsQuaternion()) * turn;
        return Quaternion.Lerp(below.AsQuaternion(), turn, share).AsVector4();
    }
}
