using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>
/// A course seen from above, cut into rows of 900 units read left to right and top to bottom, the runner's right
/// downward: verges and road, the lane edges at x ±8, the states the search reached (green where they lie on a way
/// to the goal, grey where every way from them dies), each switch's volume as a yellow band on the road's left edge
/// with a line to each hazard it sets going, the hazards where they stand (pedestrians orange, vehicles red,
/// objects brown) with a white outline where a moving one first crosses the runner's line, the cans (yellow, or
/// magenta when no way takes them), and the pre-goal and goal lines in white. The z of each row's start is written
/// at its left.
/// </summary>
public static class CoursePreview
{
    private const float RowLength = 900, ZScale = 1.5f, XScale = 4, HalfView = 14;
    private const int Margin = 56, RowGap = 22;
    private const int RowHeight = (int)(2 * HalfView * XScale);

    private static readonly (byte, byte, byte) Verge = (46, 74, 52), Road = (88, 88, 94), Lane = (150, 150, 156),
        OnAWay = (96, 200, 110), DeadEnd = (120, 120, 150), Switch = (240, 210, 60), Pedestrian = (245, 150, 40),
        Vehicle = (225, 55, 55), Thing = (170, 125, 90), Meet = (255, 255, 255), CanColour = (255, 230, 40),
        Missed = (230, 40, 220), Line = (255, 255, 255), Label = (230, 230, 230), Back = (24, 24, 28);

    public static PreviewCanvas Draw(CourseReach reach)
    {
        var seed = reach.Seeds[0];
        var rec = seed.Recording;
        float z0 = MathF.Min(0, rec.StartPosition.Z), length = rec.GoalZ + 40 - z0;
        int rows = (int)MathF.Ceiling(length / RowLength);
        var canvas = new PreviewCanvas(Margin + (int)(RowLength * ZScale) + 12, rows * (RowHeight + RowGap) + RowGap);
        canvas.Fill(0, 0, canvas.Width - 1, canvas.Height - 1, Back);
        var view = new View(z0);
        for (int row = 0; row < rows; row++)
        {
            float a = z0 + row * RowLength, b = a + RowLength;
            view.Box(canvas, a, b, -HalfView, HalfView, Verge);
            view.Box(canvas, a, b, -10, 10, Road);
            for (float z = a; z < b; z += 8)
            {
                view.Box(canvas, z, z + 4, -8.1f, -7.9f, Lane);
                view.Box(canvas, z, z + 4, 7.9f, 8.1f, Lane);
            }
            canvas.Number(4, RowGap + row * (RowHeight + RowGap) + RowHeight / 2 - 5, (int)a, 2, Label);
        }
        foreach (var (z, x, onAWay) in seed.Corridor)
            view.Box(canvas, z, z + 10, x - 0.1f, x + 0.1f, onAWay ? OnAWay : DeadEnd, onAWay ? 0.6f : 0.15f);
        foreach (var s in rec.Switches)
        {
            view.Box(canvas, s.Volume.Min.Z, s.Volume.Max.Z, -10.8f, -10, Switch, 0.9f);
            var (fx, fy) = view.Point(s.Volume.Center.Z, -10.4f);
            foreach (var target in s.Reach)
            {
                var (tx, ty) = view.Point(target.Z, target.X);
                if (view.Row(s.Volume.Center.Z) == view.Row(target.Z)) canvas.Line(fx, fy, tx, ty, Switch, 0.5f);
            }
        }
        foreach (var h in rec.Hazards)
        {
            var colour = h.Tag == Tags.Human ? Pedestrian : h.Tag == Tags.Car ? Vehicle : Thing;
            view.Box(canvas, h.Start.Min.Z - 0.5f, h.Start.Max.Z + 0.5f, h.Start.Min.X - 0.2f, h.Start.Max.X + 0.2f, Back);
            view.Box(canvas, h.Start.Min.Z, h.Start.Max.Z, h.Start.Min.X, h.Start.Max.X, colour);
            if (double.IsNaN(h.FirstMove) || double.IsNaN(h.Meet)) continue;
            view.Outline(canvas, h.MeetBox, Meet);
            if (view.Row(h.Start.Center.Z) == view.Row(h.MeetBox.Center.Z))
            {
                var (sx, sy) = view.Point(h.Start.Center.Z, h.Start.Center.X);
                var (mx, my) = view.Point(h.MeetBox.Center.Z, h.MeetBox.Center.X);
                canvas.Line(sx, sy, mx, my, Meet, 0.7f);
            }
        }
        foreach (var can in rec.Cans)
        {
            var c = can.Box.Center;
            bool taken = reach.CansReachable.Contains(can.Index);
            view.Box(canvas, c.Z - 1.5f, c.Z + 1.5f, c.X - 0.5f, c.X + 0.5f, taken ? CanColour : Missed);
        }
        foreach (float z in new[] { rec.PreGoalZ, rec.GoalZ }) view.Box(canvas, z, z + 1.5f, -HalfView, HalfView, Line);
        return canvas;
    }

    /// <summary>Course units to pixels: z along the rows, x down each row.</summary>
    private readonly struct View(float z0)
    {
        public int Row(float z) => (int)MathF.Floor((z - z0) / RowLength);

        public (int X, int Y) Point(float z, float x)
        {
            int row = Row(z);
            float along = z - z0 - row * RowLength;
            return (Margin + (int)(along * ZScale), RowGap + row * (RowHeight + RowGap) + (int)((Math.Clamp(x, -HalfView, HalfView) + HalfView) * XScale));
        }

        /// <summary>Fills the course box from z <paramref name="za"/> to <paramref name="zb"/>, x <paramref name="xa"/> to <paramref name="xb"/>, split across rows.</summary>
        public void Box(PreviewCanvas canvas, float za, float zb, float xa, float xb, (byte, byte, byte) colour, float alpha = 1)
        {
            if (xb < -HalfView || xa > HalfView) return;
            while (za < zb)
            {
                int row = Row(za);
                float end = MathF.Min(zb, z0 + (row + 1) * RowLength - 0.001f);
                var (px0, py0) = Point(za, xa);
                var (px1, py1) = Point(end, xb);
                canvas.Fill(px0, py0, Math.Max(px0, px1), Math.Max(py0, py1), colour, alpha);
                za = z0 + (row + 1) * RowLength;
            }
        }

        public void Outline(PreviewCanvas canvas, Aabb box, (byte, byte, byte) colour)
        {
            if (Row(box.Min.Z) != Row(box.Max.Z)) return;
            var (px0, py0) = Point(box.Min.Z, box.Min.X);
            var (px1, py1) = Point(box.Max.Z, box.Max.X);
            canvas.Outline(px0, py0, Math.Max(px0 + 1, px1), Math.Max(py0 + 1, py1), colour);
        }
    }
}
