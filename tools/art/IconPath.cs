namespace Tessaro.Tools.Art;

/// <summary>Path data for the stroked interface icons: rings, rounded boxes, arcs and stars about the origin.</summary>
public static class IconPath
{
    /// <summary>A full circle as a closed path, so that it joins other strokes in one path.</summary>
    public static string Ring(double cx, double cy, double r)
        => $"M{P(cx - r, cy)}A{Svg.N(r)} {Svg.N(r)} 0 1 0 {P(cx + r, cy)}A{Svg.N(r)} {Svg.N(r)} 0 1 0 {P(cx - r, cy)}Z";

    /// <summary>A rectangle with rounded corners as a closed path.</summary>
    public static string Box(double x, double y, double w, double h, double r)
    {
        var (right, bottom) = (x + w, y + h);
        return $"M{P(x + r, y)}H{Svg.N(right - r)}Q{P(right, y)} {P(right, y + r)}V{Svg.N(bottom - r)}Q{P(right, bottom)} {P(right - r, bottom)}"
            + $"H{Svg.N(x + r)}Q{P(x, bottom)} {P(x, bottom - r)}V{Svg.N(y + r)}Q{P(x, y)} {P(x + r, y)}Z";
    }

    /// <summary>A point at a distance and angle from a centre; degrees, 0 to the right, clockwise on screen.</summary>
    public static (double X, double Y) Polar(double cx, double cy, double r, double degrees)
    {
        var a = degrees * Math.PI / 180;
        return (cx + r * Math.Cos(a), cy + r * Math.Sin(a));
    }

    /// <summary>A clockwise arc from one angle to a later one.</summary>
    public static string Arc(double cx, double cy, double r, double fromDegrees, double toDegrees)
    {
        var (x0, y0) = Polar(cx, cy, r, fromDegrees);
        var (x1, y1) = Polar(cx, cy, r, toDegrees);
        var large = toDegrees - fromDegrees > 180 ? 1 : 0;
        return $"M{P(x0, y0)}A{Svg.N(r)} {Svg.N(r)} 0 {large} 1 {P(x1, y1)}";
    }

    /// <summary>A clockwise arc ending in an arrowhead that points along it.</summary>
    public static string ArcArrow(double cx, double cy, double r, double fromDegrees, double toDegrees, double head)
    {
        var (tx, ty) = Polar(cx, cy, r, toDegrees);
        var a = toDegrees * Math.PI / 180;
        var (dx, dy) = (-Math.Sin(a), Math.Cos(a));
        var (bx, by) = (tx - dx * head, ty - dy * head);
        return Arc(cx, cy, r, fromDegrees, toDegrees)
            + $"M{P(bx - dy * head, by + dx * head)}L{P(tx, ty)}L{P(bx + dy * head, by - dx * head)}";
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static string Star(double outer, double inner, double cy = 0)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var (x, y) = Polar(0, cy, i % 2 == 0 ? outer : inner, -90 + i * 36);
            sb.Append(i == 0 ? 'M' : 'L').Append(P(x, y));
        }

        return sb.Append('Z').ToString();
    }

    /// <summary>A straight line between two circles, stopping at their rims.</summary>
    public static string Between((double X, double Y) a, (double X, double Y) b, double r)
    {
        var length = Math.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
        var (ux, uy) = ((b.X - a.X) / length, (b.Y - a.Y) / length);
        return $"M{P(a.X + ux * r, a.Y + uy * r)}L{P(b.X - ux * r, b.Y - uy * r)}";
    }

    private static string P(double x, double y) => $"{Svg.N(x)} {Svg.N(y)}";
}
