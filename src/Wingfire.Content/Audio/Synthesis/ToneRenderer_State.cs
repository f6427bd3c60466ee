/*
 * Renders one tone block by block, keeping in a mutable struct whatever has to survive from one
 * block to the next. The constructor turns a recipe into per-sample constants and starting values.
 * For a block, Pitch writes the phase steps, Oscillate turns them into a waveform, Filter reworks
 * that in place, and Envelope scales it and adds it to the destination. Blocks have to be rendered
 * in order on the same struct variable, since a copy would advance its own phase, filter memory
 * and decay. Pitch and Filter count their own positions, while Envelope is told where the block
 * starts.
 */
using System;
using System.Runtime.CompilerServices;

namespace Wingfire.Content.Audio.Synthesis;

public static partial class ToneRenderer
{
    /// <summary>Everything a tone carries from one block to the next, and the four stages that use it.</summary>
    private struct ToneState
    {
        private readonly Waveform _waveform;
        private readonly int _sampleRate;
        /// <summary>
        /// Sample index, counted from the start of the tone, at which the release takes over from
        /// attack or decay.
        /// </summary>
        private readonly int _gate;
        private readonly float _gain;

        private readonly int _attack;
        private readonly float _invAttack;
        private readonly float _sustain;
        private readonly float _decayFactor;
        private readonly float _invRelease;
        /// <summary>
        /// How far the decay still stands above the sustain level; it shrinks by _decayFactor per
        /// decay sample.
        /// </summary>
        private float _excess;
        /// <summary>
        /// Last level the attack or decay reached. The release falls from here, so a gate that
        /// closes early causes no jump.
        /// </summary>
        private float _releaseFrom;

        /// <summary>
        /// Phase step in cycles per sample before vibrato: 441 Hz at 44100 samples per second is
        /// 0.01.
        /// </summary>
        private float _increment;
        private readonly float _endIncrement;
        private readonly int _sweepSamples;
        private readonly float _sweepFactor;
        private readonly bool _vibrato;
        private readonly float _vibratoDepth;
        private readonly float _vibratoIncrement;
        private readonly int _vibratoStart;
        private float _vibratoPhase;
        private int _pitchPosition;

        private float _phase;
        private float _duty;
        private readonly float _dutyStep;
        private NoiseGenerator _noise;
        private PeriodicNoise _register;
        /// <summary>
        /// Noise value repeated until the phase next wraps.
        /// </summary>
        private float _held;
        private readonly bool _everySample;

        private readonly bool _lowPass;
        private float _lowPassCutoff;
        private float _lowPassCoefficient;
        private readonly bool _lowPassSweep;
        private readonly float _lowPassFactor;
        private float _lowPassState;
        private int _filterPosition;
        private readonly bool _highPass;
        private readonly float _highPassCoefficient;
        private float _highPassState;

        public ToneState(ToneRecipe recipe, int sampleRate, int gate, int total, float frequencyScale, float gain, uint seed)
        {
            float sr = sampleRate;
            _waveform = recipe.Waveform;
            _sampleRate = sampleRate;
            _gate = gate;
            _gain = recipe.Gain * gain;

            var envelope = recipe.Envelope;
            _attack = (int)MathF.Round(envelope.AttackSeconds * sr);
            _invAttack = _attack > 0 ? 1f / _attack : 0f;
            _sustain = envelope.SustainLevel;
            // DecaySeconds is a time constant, not a full duration: after that long, the excess
            // has fallen to about 37% of its start. With no decay time the factor is 0, so one
            // sample plays at the full level and the next is already at sustain.
            _decayFactor = envelope.DecaySeconds > 0f ? MathF.Exp(-1f / (envelope.DecaySeconds * sr)) : 0f;
            _excess = 1f - _sustain;
            // Needs total above gate to be finite; it spreads the release over exactly the samples
            // between them.
            _invRelease = 1f / (total - gate);
            _releaseFrom = 0f;

            var tonal = _waveform is Waveform.Square or Waveform.Triangle or Waveform.Saw or Waveform.Sine;
            // Without a start frequency the step is one whole cycle per sample, which makes noise
            // redraw on each sample.
            var startIncrement = recipe.StartFrequency > 0f ? recipe.StartFrequency * frequencyScale / sr : 1f;
            var endIncrement = recipe.EndFrequency > 0f ? recipe.EndFrequency * frequencyScale / sr : startIncrement;
            // Noise is left unclamped because its loops accept steps of 1 and more, dropping the
            // whole part of the phase.
            if (tonal)
            {
                // Above this the band-limited edges stop working; nothing we write goes that high.
                startIncrement = MathF.Min(startIncrement, 0.45f);
                endIncrement = MathF.Min(endIncrement, 0.45f);
            }
            // Compared after the clamp, so two tonal frequencies that both hit the limit count as
            // no sweep. A sweep with no time of its own lasts the whole tone.
            _sweepSamples = endIncrement == startIncrement ? 0
                : recipe.SweepSeconds > 0f ? Math.Max(1, (int)(recipe.SweepSeconds * sr)) : total;
            // A constant ratio per sample moves the pitch evenly in semitones. Rising one octave
            // over 1000 samples gives 2^(1/1000), about 1.00069.
            _sweepFactor = _sweepSamples > 0 ? (float)Math.Pow(endIncrement / startIncrement, 1.0 / _sweepSamples) : 1f;
            _increment = startIncrement;
            _endIncrement = endIncrement;
            _vibrato = recipe.VibratoSemitones > 0f && recipe.VibratoHz > 0f;
            // The depth is exact at the upward peak: one semitone gives about 0.0595, so the step
            // swings between 0.9405 and 1.0595 times its plain value.
            _vibratoDepth = _vibrato ? MathF.Pow(2f, recipe.VibratoSemitones / 12f) - 1f : 0f;
            _vibratoIncrement = recipe.VibratoHz / sr;
            _vibratoStart = (int)(recipe.VibratoDelaySeconds * sr);
            _vibratoPhase = 0f;
            _pitchPosition = 0;

            // Tonal shapes start where they cross zero, so the attack never begins on a step.
            _phase = _waveform switch
            {
                Waveform.Triangle => 0.25f,
                Waveform.Saw => 0.5f,
                _ => 0f,
            };
            _duty = recipe.Duty;
            // NaN as the end duty means the duty stays fixed. Otherwise it moves linearly over the
            // tone: 0.5 to 0.125 in 30000 samples is -0.0000125 per sample.
            _dutyStep = float.IsNaN(recipe.DutyEnd) ? 0f : (recipe.DutyEnd - recipe.Duty) / total;
            _noise = new NoiseGenerator(seed);
            // Only the low 15 bits of the seed get through, so seeds differing only above them
            // give the same metallic noise.
            _register = new PeriodicNoise((int)(seed & 0x7FFF));
            // Drawn here so the held noise has a value from its first sample; both generators must
            // exist by now.
            _held = _waveform == Waveform.MetallicNoise ? _register.Step() : _noise.NextSigned();
            // Noise redrawn at the sample rate or faster needs no phase at all.
            _everySample = _waveform == Waveform.Noise && !_vibrato && startIncrement >= 1f && endIncrement >= 1f;

            _lowPass = recipe.LowPassHz > 0f;
            _lowPassCutoff = recipe.LowPassHz;
            _lowPassCoefficient = _lowPass ? OnePoleFilter.Coefficient(_lowPassCutoff, sampleRate) : 0f;
            _lowPassSweep = _lowPass && recipe.LowPassEndHz > 0f && recipe.LowPassEndHz != recipe.LowPassHz;
            // The ratio is spread over total / FilterSweepBlock updates. The cast to double
            // matters: integer division would give 0 for tones longer than one step, and the
            // cutoff would stand still.
            _lowPassFactor = _lowPassSweep ? (float)Math.Pow(recipe.LowPassEndHz / recipe.LowPassHz, (double)FilterSweepBlock / total) : 1f;
            _lowPassState = 0f;
            _filterPosition = 0;
            _highPass = recipe.HighPassHz > 0f;
            _highPassCoefficient = _highPass ? OnePoleFilter.Coefficient(recipe.HighPassHz, sampleRate) : 0f;
            _highPassState = 0f;
        }

        // Each stage copies the fields it uses into locals: writes to the block could alias this struct,
        // so fields read in the loop would be reloaded every sample.

        /// <summary>Phase increment of each sample: the sweep, then the vibrato on top.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Pitch(Span<float> steps)
        {
            var position = _pitchPosition;
            var increment = _increment;
            var endIncrement = _endIncrement;
            var sweepSamples = _sweepSamples;
            // Once the sweep is over and there is no vibrato, the step is constant. Without a
            // sweep the end increment equals the start, so this also serves steady tones from the
            // first block.
            if (position >= sweepSamples && !_vibrato)
            {
                steps.Fill(endIncrement);
                _increment = endIncrement;
                _pitchPosition = position + steps.Length;
                return;
            }
            var sweepFactor = _sweepFactor;
            var vibrato = _vibrato;
            var vibratoStart = _vibratoStart;
            var vibratoDepth = _vibratoDepth;
            var vibratoIncrement = _vibratoIncrement;
            var vibratoPhase = _vibratoPhase;
            // The vibrato is slow, so its sine is taken once per few samples.
            var wobble = 1f;
            for (var i = 0; i < steps.Length; i++, position++)
            {
                // The mask works only while VibratoBlock is a power of two. Each update advances
                // the phase by a full VibratoBlock and counting restarts with each call, so block
                // lengths other than the last should be multiples of it to keep the rate true.
                if (vibrato && (i & (VibratoBlock - 1)) == 0 && position >= vibratoStart)
                {
                    wobble = 1f + vibratoDepth * SineTable.Sample(vibratoPhase);
                    vibratoPhase += vibratoIncrement * VibratoBlock;
                    if (vibratoPhase >= 1f) vibratoPhase -= 1f;
                }
                // The wobble is applied to the output only; feeding it back into increment would
                // bend the sweep itself.
                steps[i] = increment * wobble;
                // Going from 0.1 to 0.4 in 2 samples has a factor of 2 and yields 0.1, 0.2, 0.4,
                // then the stored end value, which discards rounding error built up by the
                // multiplications.
                increment = position < sweepSamples ? increment * sweepFactor : endIncrement;
            }
            _vibratoPhase = vibratoPhase;
            _increment = increment;
            _pitchPosition = position;
        }

        /// <summary>
        /// Overwrites the block with the raw waveform, using one phase step per sample; steps must
        /// be at least as long as the block. The phase is stored back at the end so the next block
        /// continues the same cycle.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Oscillate(Span<float> block, ReadOnlySpan<float> steps)
        {
            var phase = _phase;
            switch (_waveform)
            {
                case Waveform.Square:
                {
                    var duty = _duty;
                    var dutyStep = _dutyStep;
                    for (var i = 0; i < block.Length; i++)
                    {
                        var step = steps[i];
                        var value = phase < duty ? 1f : -1f;
                        value += Blep(phase, step);
                        // Distance past the falling edge, wrapped into one cycle so the correction
                        // also sees the edge coming: with duty 0.25, phase 0.2 becomes 0.95. The
                        // sign is opposite to the rising edge at phase 0.
                        var falling = phase - duty;
                        if (falling < 0f) falling += 1f;
                        value -= Blep(falling, step);
                        // Centred on zero whatever the duty, so narrow pulses carry no DC.
                        block[i] = value - (2f * duty - 1f);
                        duty += dutyStep;
                        phase += step;
                        if (phase >= 1f) phase -= 1f;
                    }
                    _duty = duty;
                    break;
                }
                case Waveform.Triangle:
                    for (var i = 0; i < block.Length; i++)
                    {
                        // Phase 0.25 gives 0, 0.5 gives the peak of 1 and 0 gives -1. The shape
                        // has corners but no jumps, so no edge correction is applied.
                        block[i] = 1f - 4f * MathF.Abs(phase - 0.5f);
                        phase += steps[i];
                        if (phase >= 1f) phase -= 1f;
                    }
                    break;
                case Waveform.Saw:
                    for (var i = 0; i < block.Length; i++)
                    {
                        var step = steps[i];
                        // The wrap drops from 1 to -1, hence the subtracted correction.
                        block[i] = 2f * phase - 1f - Blep(phase, step);
                        phase += step;
                        if (phase >= 1f) phase -= 1f;
                    }
                    break;
                case Waveform.Sine:
                    for (var i = 0; i < block.Length; i++)
                    {
                        block[i] = SineTable.Sample(phase);
                        phase += steps[i];
                        if (phase >= 1f) phase -= 1f;
                    }
                    break;
                // Must stay above the plain noise case, which takes the remaining noise tones. The
                // phase is left untouched here.
                case Waveform.Noise when _everySample:
                {
                    var noise = _noise;
                    for (var i = 0; i < block.Length; i++) block[i] = noise.NextSigned();
                    _noise = noise;
                    break;
                }
                case Waveform.Noise:
                {
                    var held = _held;
                    var noise = _noise;
                    for (var i = 0; i < block.Length; i++)
                    {
                        block[i] = held;
                        phase += steps[i];
                        if (phase >= 1f)
                        {
                            // Steps can exceed 1, so the whole part goes at once: 0.6 + 2.5 = 3.1
                            // leaves 0.1, with a single redraw however many cycles passed.
                            phase -= (int)phase;
                            held = noise.NextSigned();
                        }
                    }
                    _noise = noise;
                    _held = held;
                    break;
                }
                // Of the declared shapes, MetallicNoise lands here. It holds values like noise
                // does, but each wrap clocks the shift register, so the tone's frequency is the
                // clock rate.
                default:
                {
                    var held = _held;
                    var register = _register;
                    for (var i = 0; i < block.Length; i++)
                    {
                        block[i] = held;
                        phase += steps[i];
                        if (phase >= 1f)
                        {
                            phase -= (int)phase;
                            held = register.Step();
                        }
                    }
                    _register = register;
                    _held = held;
                    break;
                }
            }
            _phase = phase;
        }

        /// <summary>
        /// Filters the block in place, low-pass first and then high-pass on its result. Their
        /// states carry over, so block boundaries leave no seam.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Filter(Span<float> block)
        {
            if (_lowPass)
            {
                var state = _lowPassState;
                var coefficient = _lowPassCoefficient;
                if (_lowPassSweep)
                {
                    // The cutoff moves every few samples; the blocks are a whole number of those steps.
                    var position = _filterPosition;
                    for (var run = 0; run < block.Length; run += FilterSweepBlock, position += FilterSweepBlock)
                    {
                        // The first run keeps the coefficient from the constructor, which belongs
                        // to the starting cutoff; later runs move the cutoff first.
                        if (position > 0)
                        {
                            _lowPassCutoff *= _lowPassFactor;
                            coefficient = OnePoleFilter.Coefficient(_lowPassCutoff, _sampleRate);
                        }
                        var part = block.Slice(run, Math.Min(FilterSweepBlock, block.Length - run));
                        var keep = 1f - coefficient;
                        for (var i = 0; i < part.Length; i++)
                        {
                            // Moves the state towards the input by the coefficient's share: with
                            // 0.25 and a constant input of 1, it goes 0.25, 0.4375 and so on.
                            state = MathF.FusedMultiplyAdd(state, keep, coefficient * part[i]);
                            part[i] = state;
                        }
                    }
                }
                else
                {
                    var keep = 1f - coefficient;
                    for (var i = 0; i < block.Length; i++)
                    {
                        state = MathF.FusedMultiplyAdd(state, keep, coefficient * block[i]);
                        block[i] = state;
                    }
                }
                _lowPassState = state;
                _lowPassCoefficient = coefficient;
            }
            if (_highPass)
            {
                var state = _highPassState;
                var coefficient = _highPassCoefficient;
                var keep = 1f - coefficient;
                for (var i = 0; i < block.Length; i++)
                {
                    var input = block[i];
                    state = MathF.FusedMultiplyAdd(state, keep, coefficient * input);
                    // The high-pass is the input minus its own low-passed copy, so a constant
                    // input fades to 0.
                    block[i] = input - state;
                }
                _highPassState = state;
            }
            _filterPosition += block.Length;
        }

        /// <summary>Shapes the block with the envelope and adds it to the destination.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Envelope(ReadOnlySpan<float> block, Span<float> destination, int start)
        {
            var gain = _gain;
            var gate = _gate;
            var count = block.Length;
            var i = 0;

            // Attack: a straight rise from exactly 0.
            var attackEnd = Math.Min(count, Math.Min(_attack, gate) - start);
            // Zero or negative once the attack is behind this block. An attack of 300 with blocks
            // of 256 fills the first block and 44 samples of the second.
            if (attackEnd > 0)
            {
                var invAttack = _invAttack;
                var level = 0f;
                for (; i < attackEnd; i++)
                {
                    // Computed from the tone position rather than accumulated, so it does not
                    // drift. A 4-sample attack gives 0, 0.25, 0.5, 0.75, and the decay then opens
                    // at 1.
                    level = (start + i) * invAttack;
                    destination[i] += block[i] * level * gain;
                }
                _releaseFrom = level;
            }

            // Decay towards the sustain level while the gate is open.
            var decayEnd = Math.Min(count, gate - start);
            // The index carries on from the attack, so one block can pass through all three
            // phases.
            if (i < decayEnd)
            {
                var sustain = _sustain;
                var factor = _decayFactor;
                var excess = _excess;
                var level = 0f;
                for (; i < decayEnd; i++)
                {
                    level = sustain + excess;
                    excess *= factor;
                    destination[i] += block[i] * level * gain;
                }
                _excess = excess;
                _releaseFrom = level;
            }

            // Release: a quadratic fall to exactly 0 on the last sample.
            if (i < count)
            {
                var from = _releaseFrom;
                var invRelease = _invRelease;
                // Counts samples since the gate closed, also when the release began in an earlier
                // block. A gate of 0 leaves the starting level at 0, so the tone is silent.
                var released = start + i - gate;
                for (; i < count; i++, released++)
                {
                    // Over a 4-sample release this gives 0.75, 0.5, 0.25 and 0, squared below.
                    // Samples past the tone's total would turn it negative and the square would
                    // rise again, so rendering has to stop there.
                    var remaining = 1f - (released + 1) * invRelease;
                    destination[i] += block[i] * (from * remaining * remaining) * gain;
                }
            }
        }
    }
}
