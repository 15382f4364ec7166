/*
 * Renders a recipe and a seed into a freshly allocated buffer of samples. Render's switch hands
 * the work to one builder per kind of sound, which sizes its buffer from a length in seconds and
 * fills it from noise, filtered noise, oscillators and decaying exponentials. Render then passes
 * the result through SoftClip, so builders may add layers without watching the peak. Noise and
 * filter state live in objects made for each call, so a render on a worker thread shares nothing
 * with one on the game's thread.
 */
namespace Desktop.Audio;

/// <summary>
/// Makes the game's sounds from code: noise bursts, swept tones and short note loops, mono, in -1..1.
/// Deterministic for a given seed, so a sound is the same every run.
/// </summary>
public static class SoundSynthesizer
{
    /// <summary>
    /// SoundBank gives this same rate to AudioClip.Create, so samples rendered at another rate
    /// would play there at the wrong speed and pitch.
    /// </summary>
    public const int SampleRate = 22050;

    public static float[] Render(SynthRecipe recipe, uint seed, int sampleRate = SampleRate)
    {
        var noise = new NoiseSource(seed);
        // A seed of 2500 gives 0.5, which puts a gunshot's filter cutoff at 1400 + 300 = 1700 Hz.
        float variation = (seed % 1000) / 1000f; // 0..1, shifts pitch a little between sounds of one kind
        float[] samples = recipe switch
        {
            SynthRecipe.Gunshot => Shot(sampleRate, noise, 0.22f, 1400f + 600f * variation, 0.045f),
            SynthRecipe.SniperShot => Shot(sampleRate, noise, 0.55f, 900f, 0.12f),
            SynthRecipe.RocketLaunch => RocketLaunch(sampleRate, noise),
            SynthRecipe.Explosion => Explosion(sampleRate, noise, 1.1f + 0.3f * variation),
            SynthRecipe.Reload => Reload(sampleRate, noise),
            SynthRecipe.Click => Click(sampleRate, noise, 1800f + 800f * variation),
            SynthRecipe.Coin => Notes(sampleRate, new[] { 988f, 1319f }, 0.07f, 0.25f, Wave.Square),
            SynthRecipe.Warning => Warning(sampleRate),
            SynthRecipe.Impact => Impact(sampleRate, noise, 300f + 900f * variation),
            SynthRecipe.BulletWhiz => Whiz(sampleRate, noise, 0.25f + 0.1f * variation),
            SynthRecipe.Footsteps => Footsteps(sampleRate, noise),
            SynthRecipe.Fanfare => Notes(sampleRate, new[] { 523f, 659f, 784f, 1047f }, 0.12f, 0.35f, Wave.Triangle),
            SynthRecipe.Fail => Notes(sampleRate, new[] { 392f, 330f, 262f }, 0.18f, 0.4f, Wave.Triangle),
            SynthRecipe.Voice => Voice(sampleRate, 160f + 80f * variation),
            SynthRecipe.Music => MusicLoop(sampleRate, seed),
            _ => Notes(sampleRate, new[] { 660f }, 0.08f, 0.08f, Wave.Sine),
        };

        // The layers can add up to well over 1; tanh bends them back smoothly, so 2 becomes about
        // 0.96 where a hard cut would flatten the wave.
        for (int i = 0; i < samples.Length; i++) samples[i] = SoftClip(samples[i]);
        return samples;
    }

    /// <summary>
    /// The seed comes from the string exactly as given, so callers that want the same sound must
    /// pass the same form of the name; SoundBank strips folder and extension first.
    /// </summary>
    public static float[] Render(string assetName, int sampleRate = SampleRate) =>
        Render(SoundRecipes.ForName(assetName), SoundRecipes.Seed(assetName), sampleRate);

    private enum Wave
    {
        Sine,
        Square,
        Triangle,
        Saw,
    }

    /// <summary>
    /// Phase counts cycles, not radians, and may grow without limit because only its fraction is
    /// used: 3.25 and 0.25 give the same value. Triangle starts at 1, falls to -1 at half a cycle
    /// and climbs back.
    /// </summary>
    private static float Oscillator(Wave wave, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return wave switch
        {
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Wave.Saw => 2f * p - 1f,
            _ => MathF.Sin(p * 2f * MathF.PI),
        };
    }

    private static float SoftClip(float x) => MathF.Tanh(x);

    /// <summary>
    /// Three layers: a crack of raw noise that fades within a few hundredths of a second, a body of
    /// filtered noise whose decay and cutoff set the weapon's weight, and a low thump. Each sample
    /// draws from the noise twice, so reordering the draws changes the sound.
    /// </summary>
    private static float[] Shot(int rate, NoiseSource noise, float length, float cutoff, float bodyDecay)
    {
        var samples = new float[(int)(rate * length)];
        var filter = new LowPass(cutoff, rate);
        float thumpPhase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float crack = noise.Next() * MathF.Exp(-t / 0.012f);
            float body = filter.Step(noise.Next()) * MathF.Exp(-t / bodyDecay) * 2.2f;
            // The thump slides from 170 Hz towards 50 Hz. Its phase is summed step by step,
            // because multiplying a changing frequency by t would bend the pitch away from the
            // intended curve.
            thumpPhase += (120f * MathF.Exp(-t * 20f) + 50f) / rate;
            float thump = MathF.Sin(thumpPhase * 2f * MathF.PI) * MathF.Exp(-t / 0.05f);
            samples[i] = 0.7f * crack + body + 0.8f * thump;
        }

        return samples;
    }

    private static float[] RocketLaunch(int rate, NoiseSource noise)
    {
        var samples = new float[(int)(rate * 0.9f)];
        var filter = new LowPass(600f, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // The cutoff opens from 400 Hz to about 2380 Hz at the end of the 0.9 seconds, so the
            // hiss brightens as the volume decays.
            filter.SetCutoff(400f + 2200f * t, rate);
            float attack = MathF.Min(1f, t / 0.03f);
            samples[i] = filter.Step(noise.Next()) * 2.5f * attack * MathF.Exp(-t / 0.45f);
        }

        return samples;
    }

    private static float[] Explosion(int rate, NoiseSource noise, float length)
    {
        var samples = new float[(int)(rate * length)];
        var filter = new LowPass(900f, rate);
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            filter.SetCutoff(200f + 1800f * MathF.Exp(-t * 4f), rate);
            // The decay is tied to the length, so a longer explosion fades more slowly and still
            // ends at about 6% of its starting level: exp(-1 / 0.35).
            float rumble = filter.Step(noise.Next()) * 3f * MathF.Exp(-t / (length * 0.35f));
            phase += (60f * MathF.Exp(-t * 3f) + 30f) / rate;
            float boom = MathF.Sin(phase * 2f * MathF.PI) * MathF.Exp(-t / 0.25f);
            samples[i] = rumble + boom;
        }

        return samples;
    }

    private static float[] Reload(int rate, NoiseSource noise)
    {
        var samples = new float[(int)(rate * 0.6f)];
        // The three clacks must start inside the 0.6 second buffer; the last runs from 0.42 to
        // 0.48 seconds.
        AddClack(samples, rate, noise, 0.00f, 2600f, 0.6f);
        AddClack(samples, rate, noise, 0.18f, 1500f, 0.8f);
        AddClack(samples, rate, noise, 0.42f, 3200f, 0.9f);
        return samples;
    }

    private static void AddClack(float[] samples, int rate, NoiseSource noise, float start, float tone, float gain)
    {
        int first = (int)(start * rate);
        // The count is cut at the end of the buffer, so a clack that starts late is shortened
        // instead of writing past it. Samples are added, not assigned, so clacks may overlap.
        int count = Math.Min(samples.Length - first, (int)(0.06f * rate));
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)rate;
            float envelope = MathF.Exp(-t / 0.012f);
            samples[first + i] += gain * envelope * (0.6f * noise.Next() + 0.6f * MathF.Sin(2f * MathF.PI * tone * t));
        }
    }

    private static float[] Click(int rate, NoiseSource noise, float tone)
    {
        var samples = new float[(int)(rate * 0.06f)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // Over the 60 ms buffer this falls to exp(-6), about 0.0025, so the sound needs no
            // separate fade-out.
            float envelope = MathF.Exp(-t / 0.01f);
            samples[i] = envelope * (0.8f * MathF.Sin(2f * MathF.PI * tone * t) + 0.2f * noise.Next());
        }

        return samples;
    }

    private static float[] Warning(int rate)
    {
        var samples = new float[(int)(rate * 1.2f)];
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // The pitch swings between 400 and 1000 Hz, 2.5 times a second, which makes exactly
            // three swings in 1.2 seconds.
            float frequency = 700f + 300f * MathF.Sin(2f * MathF.PI * 2.5f * t);
            phase += frequency / rate;
            // Ramps of 20 ms at the start and 50 ms at the end keep the square wave from starting
            // or stopping with a pop. The 1.2 must match the buffer length above.
            float envelope = MathF.Min(1f, t / 0.02f) * MathF.Min(1f, (1.2f - t) / 0.05f);
            samples[i] = 0.6f * envelope * Oscillator(Wave.Square, phase);
        }

        return samples;
    }

    private static float[] Impact(int rate, NoiseSource noise, float ring)
    {
        var samples = new float[(int)(rate * 0.18f)];
        // The noise is filtered at twice the ring's frequency, so a higher ring also gets a
        // brighter knock.
        var filter = new LowPass(ring * 2f, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            samples[i] = MathF.Exp(-t / 0.03f) * (filter.Step(noise.Next()) * 1.8f + 0.5f * MathF.Sin(2f * MathF.PI * ring * t));
        }

        return samples;
    }

    private static float[] Whiz(int rate, NoiseSource noise, float length)
    {
        var samples = new float[(int)(rate * length)];
        var filter = new LowPass(3000f, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float x = t / length;
            filter.SetCutoff(4000f - 3000f * x, rate);
            // Squared below, this rises from zero to its peak halfway and returns to zero, while
            // the cutoff drops from 4000 to 1000 Hz: a sound coming near and passing.
            float envelope = MathF.Sin(MathF.PI * x);
            samples[i] = envelope * envelope * filter.Step(noise.Next()) * 2f;
        }

        return samples;
    }

    private static float[] Footsteps(int rate, NoiseSource noise)
    {
        var samples = new float[(int)(rate * 0.7f)];
        var filter = new LowPass(500f, rate);
        for (int step = 0; step < 2; step++)
        {
            // The second step starts at 0.35 seconds, half the buffer. Both steps draw on one
            // noise source and filter, so they differ slightly.
            int first = (int)(step * 0.35f * rate);
            for (int i = 0; i < (int)(0.08f * rate) && first + i < samples.Length; i++)
            {
                float t = i / (float)rate;
                samples[first + i] += MathF.Exp(-t / 0.02f) * filter.Step(noise.Next()) * 2.5f;
            }
        }

        return samples;
    }

    private static float[] Voice(int rate, float pitch)
    {
        var samples = new float[(int)(rate * 0.5f)];
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float glide = pitch * (1.2f - 0.4f * t);
            phase += glide / rate;
            // Multiplying the shared phase by 3 and 7 keeps these tones on whole harmonics of the
            // gliding sawtooth, so they follow it from 1.2 times the pitch down to 1.0 at the end.
            float formant = MathF.Sin(2f * MathF.PI * phase * 3f) * 0.4f + MathF.Sin(2f * MathF.PI * phase * 7f) * 0.2f;
            float envelope = MathF.Min(1f, t / 0.03f) * MathF.Exp(-t / 0.25f);
            samples[i] = envelope * (Oscillator(Wave.Saw, phase) * 0.4f + formant);
        }

        return samples;
    }

    private static float[] Notes(int rate, float[] frequencies, float noteLength, float lastNoteLength, Wave wave)
    {
        // Notes follow one another without overlap and the last may ring longer: Coin's two notes
        // take 0.07 + 0.25 = 0.32 seconds. At least one frequency is needed.
        float total = noteLength * (frequencies.Length - 1) + lastNoteLength;
        var samples = new float[(int)(rate * total)];
        for (int n = 0; n < frequencies.Length; n++)
        {
            int first = (int)(n * noteLength * rate);
            float length = n == frequencies.Length - 1 ? lastNoteLength : noteLength;
            // Start and length are truncated to whole samples separately, so the count is held to
            // what is left in the buffer.
            int count = Math.Min(samples.Length - first, (int)(length * rate));
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)rate;
                float envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / (length * 0.6f));
                samples[first + i] += 0.5f * envelope * Oscillator(wave, frequencies[n] * t);
            }
        }

        return samples;
    }

    /// <summary>Two bars of bass, chords and a little melody, looping seamlessly; tempo and key vary with the seed.</summary>
    private static float[] MusicLoop(int rate, uint seed)
    {
        float[] progression = { 0f, 5f, 3f, 7f }; // semitone roots over the four beats of each bar
        // Raises the key by 0 to 6 semitones, from 110 Hz to about 156 Hz.
        float key = 110f * MathF.Pow(2f, (seed % 7) / 12f);
        // One of 96, 108, 120, 132 or 144 beats a minute, so the sixteen beats last between 10 and
        // about 6.7 seconds.
        float tempo = 96f + (seed % 5) * 12f;
        float beat = 60f / tempo;
        int beats = 16;
        var samples = new float[(int)(rate * beat * beats)];
        var melody = new NoiseSource(seed);
        int[] scale = { 0, 3, 5, 7, 10, 12 };
        for (int b = 0; b < beats; b++)
        {
            // Each root holds for four beats, since b / 4 picks it, so the sixteen beats go
            // through the progression once.
            float root = key * MathF.Pow(2f, progression[(b / 4) % progression.Length] / 12f);
            int first = (int)(b * beat * rate);
            int count = Math.Min(samples.Length - first, (int)(beat * rate));
            // Noise in -1..1 is mapped to 0..5 and truncated, so the index stays inside the scale.
            // A note is drawn on every beat, though the lead sounds only on odd ones; skipping
            // draws would change the melody.
            float lead = key * 4f * MathF.Pow(2f, scale[(int)((melody.Next() * 0.5f + 0.5f) * (scale.Length - 1))] / 12f);
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)rate;
                float pluck = MathF.Exp(-t / (beat * 0.4f));
                float bass = Oscillator(Wave.Triangle, root * t) * 0.45f * pluck;
                // Above the root's octave, 1.19 is close to a minor third (three semitones are
                // 1.189) and root * 3 is a fifth, so the pad is a minor chord.
                float pad = (Oscillator(Wave.Sine, root * 2f * t) + Oscillator(Wave.Sine, root * 2f * 1.19f * t) + Oscillator(Wave.Sine, root * 3f * t)) * 0.08f;
                float kick = b % 2 == 0 ? MathF.Sin(2f * MathF.PI * (50f + 80f * MathF.Exp(-t * 30f)) * t) * MathF.Exp(-t / 0.08f) * 0.6f : 0f;
                float leadNote = b % 2 == 1 ? Oscillator(Wave.Square, lead * t) * 0.12f * MathF.Exp(-t / (beat * 0.3f)) : 0f;
                samples[first + i] += bass + pad + kick + leadNote;
            }
        }

        // Short fades at both ends so the loop point does not click.
        int fade = Math.Min(samples.Length / 2, rate / 200);
        // At 22050 Hz the fade is 110 samples, about 5 ms. The first and last samples become
        // exactly zero, so the ends meet at the same level.
        for (int i = 0; i < fade; i++)
        {
            float g = i / (float)fade;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }

        return samples;
    }

    /// <summary>Xorshift white noise in -1..1.</summary>
    private sealed class NoiseSource
    {
        /// <summary>
        /// Must never be zero; the three shifts in Next turn a nonzero state into another nonzero
        /// one.
        /// </summary>
        private uint _state;

        public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state / (float)uint.MaxValue) * 2f - 1f;
        }
    }

    /// <summary>One-pole low-pass filter.</summary>
    private sealed class LowPass
    {
        private float _alpha;
        private float _value;

        public LowPass(float cutoff, int rate) => SetCutoff(cutoff, rate);

        /// <summary>
        /// Changes only the coefficient and keeps the filter's current value, so builders can sweep
        /// the cutoff on every sample without a jump. Cutoffs under 10 Hz count as 10, which avoids
        /// dividing by zero.
        /// </summary>
        public void SetCutoff(float cutoff, int rate)
        {
            float dt = 1f / rate;
            float rc = 1f / (2f * MathF.PI * MathF.Max(10f, cutoff));
            // Lies between 0 and 1: a 900 Hz cutoff at 22050 Hz gives about 0.20, so each step
            // covers a fifth of the way to the input.
            _alpha = dt / (rc + dt);
        }

        public float Step(float input)
        {
            _value += _alpha * (input - _value);
            return _value;
        }
    }
}
