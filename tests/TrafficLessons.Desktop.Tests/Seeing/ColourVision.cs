using TrafficLessons.Engine;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Tests.Seeing;

/// <summary>
/// What a screen's colours look like to a child with a colour-vision deficiency, and how far two
/// colours stand apart: the simulation matrices of Machado, Oliveira and Fernandes, "A Physiologically-
/// based Model for Simulation of Color Vision Deficiency" (IEEE TVCG 15(6), 2009), at severity 1.0
/// (protanopia, deuteranopia, tritanopia), applied to linear RGB; and the web accessibility guidelines'
/// relative luminance and contrast ratio.
/// </summary>
public static class ColourVision
{
    public enum Vision { Typical, Protanopia, Deuteranopia, Tritanopia }

    public static readonly Vision[] All = [Vision.Typical, Vision.Protanopia, Vision.Deuteranopia, Vision.Tritanopia];

    private static readonly double[,] Protanopia =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    private static readonly double[,] Deuteranopia =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    private static readonly double[,] Tritanopia =
    {
        { 1.255528, -0.076749, -0.178779 },
        { -0.078411, 0.930809, 0.147602 },
        { 0.004733, 0.691367, 0.303900 },
    };

    /// <summary>The relative luminance of a screen colour as seen with that vision.</summary>
    public static double Luminance(RColor c, Vision vision)
    {
        double r = Linear(c.R / 255.0), g = Linear(c.G / 255.0), b = Linear(c.B / 255.0);
        var m = vision switch
        {
            Vision.Protanopia => Protanopia,
            Vision.Deuteranopia => Deuteranopia,
            Vision.Tritanopia => Tritanopia,
            _ => null,
        };
        if (m is not null)
            (r, g, b) = (Clamp(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b), Clamp(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b),
                Clamp(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b));
        return 0.2126 * r + 0.7152 * g + 0.0722 * b;
    }

    public static double Ratio(RColor a, RColor b, Vision vision)
    {
        double la = Luminance(a, vision), lb = Luminance(b, vision);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Ratio(double la, double lb) => (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);

    private static double Linear(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    private static double Clamp(double v) => Math.Clamp(v, 0, 1);
}
