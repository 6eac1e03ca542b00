/*
 * Turns the text of a tune into notes timed in beats, which Synth later scales to seconds by the
 * tempo. Parse pulls words one at a time from Tokens, which replaces phrase references with their
 * contents, and keeps a running beat as it goes. Frequency turns each pitch name into hertz.
 */
namespace TwoRooms.ContentBuild.Audio;

/// <summary>A note (or chord tone) at a beat, as read from a sequence like "C4+E4:2 -:1 A5".</summary>
public readonly record struct Note(double Beat, double Beats, double Frequency);

public static class NoteSequence
{
    private static readonly Dictionary<char, int> Semitones = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    /// <summary>The notes of a sequence and its length in beats; "[name]" stands for the phrase of that name.</summary>
    public static (List<Note> Notes, double Beats) Parse(string sequence, IReadOnlyDictionary<string, string>? phrases = null)
    {
        var notes = new List<Note>();
        // For "C4+E4:2 -:1 A5", C4 and E4 both start at 0, the rest at 2 and A5 at 3; the total is
        // 4.
        var beat = 0.0;
        foreach (var token in Tokens(sequence, phrases ?? new Dictionary<string, string>(), 0))
        {
            var colon = token.IndexOf(':');
            var length = colon < 0 ? 1 : double.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            var pitches = colon < 0 ? token : token[..colon];
            // A rest adds no note but still moves the beat on, so trailing rests count towards the
            // length Synth checks against a loop's beats.
            if (pitches != "-")
            {
                notes.AddRange(pitches.Split('+').Select(p => new Note(beat, length, Frequency(p))));
            }

            beat += length;
        }

        return (notes, beat);
    }

    private static IEnumerable<string> Tokens(string sequence, IReadOnlyDictionary<string, string> phrases, int depth)
    {
        foreach (var token in sequence.Split((char[])[' ', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            // A reference stands alone: "[a]:2" does not end in a bracket, so it passes through as
            // a note and Frequency rejects it.
            if (token.StartsWith('[') && token.EndsWith(']'))
            {
                var name = token[1..^1];
                var phrase = phrases.GetValueOrDefault(name) ?? throw new ContentException($"sounds: no phrase \"{name}\"");
                // Self-use is judged by nesting depth, not by tracking names; this is what ends
                // the recursion.
                if (depth > 8)
                {
                    throw new ContentException($"sounds: phrase \"{name}\" uses itself");
                }

                foreach (var inner in Tokens(phrase, phrases, depth + 1))
                {
                    yield return inner;
                }
            }
            else
            {
                yield return token;
            }
        }
    }

    /// <summary>Equal temperament, A4 = 440 Hz: "C4" is middle C, "F#3" and "Bb2" take a sharp or a flat.</summary>
    public static double Frequency(string name)
    {
        if (name.Length < 2 || !Semitones.TryGetValue(name[0], out var semitone))
        {
            throw new ContentException($"sounds: \"{name}\" is not a note");
        }

        var octaveAt = 1;
        if (name[1] is '#' or 'b')
        {
            // May leave the range 0 to 11, which the sum below absorbs: "Cb4" gives -1 and so
            // sounds as B3.
            semitone += name[1] == '#' ? 1 : -1;
            octaveAt = 2;
        }

        if (!int.TryParse(name[octaveAt..], out var octave))
        {
            throw new ContentException($"sounds: \"{name}\" is not a note");
        }

        // Semitones from A4, where A is 9: C4 gives -9, about 261.63 Hz, and A5 gives 12, 880 Hz.
        var fromA4 = semitone - 9 + (octave - 4) * 12;
        return 440 * Math.Pow(2, fromA4 / 12.0);
    }
}
