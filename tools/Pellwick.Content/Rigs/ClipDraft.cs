/*
 * Holds one animation clip of a rig as the words of its recipe and turns them into tracks and
 * events on demand. Lines come in through Add or CopyFrom and are stored almost unread; Build then
 * looks up bones, slots and attachments in the rig and parses the keys. Bad keys or names
 * therefore surface in Build, not in Add. Times are written as percentages and kept as shares from
 * 0 to 1.
 */
namespace Pellwick.Content.Rigs;

/// <summary>A clip as written. Names are resolved only when the whole rig is known.</summary>
public sealed class ClipDraft(string name, float duration)
{
    private const int WAVE_KEYS_A_CYCLE = 16;

    private static readonly Dictionary<string, RigChannel> sChannels = new()
    {
        ["x"] = RigChannel.X,
        ["y"] = RigChannel.Y,
        ["turn"] = RigChannel.Turn,
        ["scale"] = RigChannel.Scale,
        ["sx"] = RigChannel.ScaleX,
        ["sy"] = RigChannel.ScaleY,
        ["squash"] = RigChannel.Squash,
        ["alpha"] = RigChannel.Alpha,
        ["show"] = RigChannel.Show,
    };

    /// <summary>
    /// One line per target and channel: a later line replaces the earlier one but keeps its place
    /// in the order.
    /// </summary>
    private readonly OrderedDictionary<(string Target, RigChannel Channel), Word[]> mTracks = [];
    private RigEvent[] mEvents = [];

    /// <summary>
    /// Copied lines overwrite those with the same key, and the events are replaced as a whole. Copy
    /// first and add afterwards if the clip's own lines are to win.
    /// </summary>
    public void CopyFrom(ClipDraft other)
    {
        foreach (var (key, line) in other.mTracks)
        {
            mTracks[key] = line;
        }

        mEvents = other.mEvents;
    }

    public void Add(Word[] line)
    {
        if (line[0].Text == "events")
        {
            // Kept as shares of the clip until it is built, so that a copy of another length moves them along.
            var pairs = line.Skip(1).Select(word => word.Split(':'));
            mEvents = [.. pairs.Select(e => new RigEvent(e.Right.Text, Phase(e.Left))).OrderBy(e => e.Time)];
        }
        else if (line.Length > 2 && sChannels.TryGetValue(line[1].Text, out var channel))
        {
            // At least three words are required, so a track has one key or more, and BuildTrack
            // can read the first word and the last key without testing for an empty list.
            mTracks[(line[0].Text, channel)] = line;
        }
        else
        {
            throw line[0].Error($"expected a keyword, or a bone or slot with a channel ({string.Join(", ", sChannels.Keys)}) and its keys");
        }
    }

    /// <summary>
    /// Events are scaled to the duration here: one at 50 is stored as 0.5 and lands at 0.4 in a
    /// clip of length 0.8. Track keys stay shares.
    /// </summary>
    public RigClip Build(RigDraft rig) => new(
        name,
        duration,
        [.. mTracks.Select(track => BuildTrack(rig, track.Value[0], track.Key.Channel, track.Value[2..]))],
        [.. mEvents.Select(e => e with { Time = e.Time * duration })]);

    private static RigTrack BuildTrack(RigDraft rig, Word target, RigChannel channel, Word[] words)
    {
        if (channel == RigChannel.Show)
        {
            var slot = rig.SlotIndex(target);
            var shown = Keys(words, value => (rig.AttachmentIndex(slot, value), RigEase.Step));
            // The slot is left unchanged until the recipe's first key. Values are attachment
            // indexes, which cannot be blended, hence the steps.
            return new RigTrack(slot, channel, [new RigKey(0, RigAttachment.UNCHANGED, RigEase.Step), .. shown]);
        }

        // Recipes speak as the drawings do: art units with y down, and degrees clockwise.
        var (rest, unit) = channel switch
        {
            RigChannel.X => (0f, 1 / RigPicture.UNITS),
            RigChannel.Y => (0f, -1 / RigPicture.UNITS),
            RigChannel.Turn => (0f, -MathF.PI / 180),
            _ => (1f, 1f),
        };
        var keys = words[0].Text == "wave" ? Wave(words, rest) : Keys(words, Eased);
        // A track that starts late or ends early is padded with its rest value, so "30:10" alone
        // rises from rest and returns to it. Padding comes before the unit conversion, which
        // leaves the rests of 0 and 1 as they are.
        if (keys[0].Phase > 0)
        {
            keys.Insert(0, new RigKey(0, rest, RigEase.Smooth));
        }

        if (keys[^1].Phase < 1)
        {
            keys.Add(new RigKey(1, rest, RigEase.Smooth));
        }

        return new RigTrack(rig.BoneIndex(target), channel, [.. keys.Select(key => key with { Value = key.Value * unit })]);
    }

    /// <summary>
    /// Times must rise strictly; two keys at the same time are refused as well.
    /// </summary>
    private static List<RigKey> Keys(Word[] words, Func<Word, (float Value, RigEase Ease)> read)
    {
        List<RigKey> keys = [];
        foreach (var (time, text) in words.Select(word => word.Split(':')))
        {
            var (value, ease) = read(text);
            keys.Add(keys.Count == 0 || Phase(time) > keys[^1].Phase
                ? new RigKey(Phase(time), value, ease)
                : throw time.Error("keys must rise in time"));
        }

        return keys;
    }

    private static (float, RigEase) Eased(Word value)
    {
        // The last character may name the easing and is then cut off before the number is read:
        // "12>" is 12 with In, plain "12" is Smooth.
        var ease = value.Text[^1] switch
        {
            '/' => RigEase.Linear,
            '>' => RigEase.In,
            '<' => RigEase.Out,
            '!' => RigEase.Step,
            _ => RigEase.Smooth,
        };
        return ((ease == RigEase.Smooth ? value : value with { Text = value.Text[..^1] }).Number, ease);
    }

    private static List<RigKey> Wave(Word[] words, float rest)
    {
        var cycles = words.Length > 3 ? (int)words[3].Number : 1;
        if (words.Length is < 2 or > 4 || cycles < 1)
        {
            throw words[0].Error("expected 'wave SIZE [LAG [CYCLES]]'");
        }

        // LAG is a percentage of one cycle: "wave 6 25" starts at rest - 6 and passes through rest
        // a quarter of the way in. Cycles are whole, so the first and last keys agree and the clip
        // can loop; both ends are present, so no padding is added.
        var (size, lag, count) = (words[1].Number, words.Length > 2 ? words[2].Number / 100 : 0, cycles * WAVE_KEYS_A_CYCLE);
        return [.. Enumerable.Range(0, count + 1)
            .Select(i => (float)i / count)
            .Select(phase => new RigKey(phase, rest + size * MathF.Sin((phase * cycles - lag) * MathF.Tau), RigEase.Linear))];
    }

    private static float Phase(Word percent) =>
        percent.Number is >= 0 and <= 100 ? percent.Number / 100 : throw percent.Error("times run from 0 to 100");
}
