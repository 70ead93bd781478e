using System;

namespace Vesk.ContentTool.Sound;

/// <summary>A two-pole filter. It can be retuned while it runs without a click.</summary>
internal struct Biquad
{
    private double _slope, _scale, _fromInput, _fromBand, _fromLow;
    private double _bandState, _lowState;

    public static Biquad HighPass(double hertz, double q) => default(Biquad).Tuned(hertz, q, 1, -1 / q, -1);

    public static Biquad LowPass(double hertz, double q) => default(Biquad).Tuned(hertz, q, 0, 0, 1);

    public static Biquad HighShelf(double hertz, double q, double decibels)
    {
        var gain = Math.Pow(10, decibels / 20);
        return default(Biquad).Tuned(hertz, q, gain, (Math.Sqrt(gain) - gain) / q, 1 - gain);
    }

    /// <summary>Makes this a band-pass that leaves its centre frequency as loud as it is.</summary>
    public void TuneBand(double hertz, double q) => this = Tuned(hertz, q, 0, 1 / q, 0);

    public float Next(float input)
    {
        // The tiny offset keeps a dying state out of the denormal numbers, which are very slow.
        var band = (_bandState + _slope * (input + 1e-20 - _lowState)) * _scale;
        var low = _lowState + _slope * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return (float)(_fromInput * input + _fromBand * band + _fromLow * low);
    }

    public void Process(Span<float> samples)
    {
        foreach (ref var sample in samples)
            sample = Next(sample);
    }

    private readonly Biquad Tuned(double hertz, double q, double fromInput, double fromBand, double fromLow)
    {
        var slope = Math.Tan(Math.PI * Math.Min(hertz, Signal.TopHertz) / Signal.Rate);
        return this with
        {
            _slope = slope,
            _scale = 1 / (1 + slope * (slope + 1 / q)),
            _fromInput = fromInput,
            _fromBand = fromBand,
            _fromLow = fromLow,
        };
    }
}
