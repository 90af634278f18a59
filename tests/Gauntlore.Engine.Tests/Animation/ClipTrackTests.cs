namespace Gauntlore.Engine.Tests;

public sealed class ClipTrackTests
{
    public static TheoryData<float[], float[]> Walks =>
        new()
        {
            // Forward a frame at a time, past the end, and back to the start as a loop does.
            { [0, 0.5f, 1, 2], [-1, 0, 0.1f, 0.5f, 0.7f, 1, 1.5f, 2, 3, 0.2f, 0.9f] },
            // Keys that share a time, and a jump back to between them and forward again.
            { [0, 1, 1, 2], [0.5f, 1, 1.5f, 0.99f, 1, 2.5f] },
            // Keys out of order are walked from the first every time, as they always were.
            { [0, 2, 1, 3], [0.5f, 1.5f, 2.5f, 1.2f, 3.5f] },
            { [1], [0, 1, 2] },
        };

    [Theory]
    [MemberData(nameof(Walks))]
    public void ASampleFindsTheKeysThatAWalkFromTheFirstKeyFinds(float[] times, float[] samples)
    {
        var track = TrackWith(times);
        foreach (var time in samples)
            Assert.Equal(WalkedFromTheFirst(track, time), track.Sample(time));
    }

    [Fact]
    public void NewKeysAreSampledAsTheyStandAndNotFromWhereTheOldOnesLeftOff()
    {
        var track = TrackWith([0, 1, 2, 3]);
        track.Sample(2.5f);
        track.Times = [0, 3, 2, 1];
        foreach (var time in (float[])[2.5f, 0.5f, 3.5f])
            Assert.Equal(WalkedFromTheFirst(track, time), track.Sample(time));
    }

    private static ClipTrack TrackWith(float[] times) =>
        new()
        {
            Times = times,
            Values = [.. times.Select((_, i) => new Vector4(i * 10, i, -i, 1))],
            Eases = [.. times.Select((_, i) => (KeyEase)(i % 6))],
        };

    private static Vector4 WalkedFromTheFirst(ClipTrack track, float time)
    {
        var next = 0;
        while (next < track.Times.Length && track.Times[next] <= time)
            next++;
        if (next == 0)
            return track.Values[0];
        if (next == track.Times.Length)
            return track.Values[^1];
        var part = (time - track.Times[next - 1]) / (track.Times[next] - track.Times[next - 1]);
        return Vector4.Lerp(track.Values[next - 1], track.Values[next], ClipTrack.Shape(track.Eases[next], part));
    }
}
