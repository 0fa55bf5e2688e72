/*
 * Checks how a label splits its text into placed pieces: baselines, alignment, wrapping and
 * shrinking to fit. Each test builds a label through the Label helper, calls EnsureLayout with the
 * approximate measurer and a rectangle size, then reads Pieces or PreferredSize. No canvas or
 * frame loop takes part, so EnsureLayout must run before either is read, and again after a
 * property or the size changes.
 */
using System.Numerics;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

public sealed class LabelLayoutTests
{
    [Fact]
    public void Two_sizes_share_one_baseline()
    {
        // The time text: minutes and seconds large, the hundredths smaller on the same baseline.
        var label = Label("1:23<size=40>.45</size>", 80, TextAlign.UpperLeft);
        label.EnsureLayout(ApproximateTextMeasurer.Instance, new Vector2(1000, 200));
        Assert.Equal(2, label.Pieces.Count);
        var ascent = ApproximateTextMeasurer.Instance.AscentRatio;
        var big = label.Pieces[0];
        var small = label.Pieces[1];
        // A piece's baseline is its Top plus the ascent ratio times its size, so the smaller piece
        // has to start lower for the two sums to agree.
        Assert.Equal(big.Top + (ascent * big.Size), small.Top + (ascent * small.Size), 3);
        Assert.Equal(ascent * (80 - 40), small.Top - big.Top, 3);
        Assert.Equal(big.X + big.Width, small.X, 3);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 0f)]
    [InlineData(TextAlign.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlign.LowerRight, 1f, 1f)]
    public void Alignment_places_the_text_block_in_the_rectangle(TextAlign align, float fx, float fy)
    {
        var label = Label("Hello", 50, align);
        var size = new Vector2(600, 300);
        label.EnsureLayout(ApproximateTextMeasurer.Instance, size);
        var p = Assert.Single(label.Pieces);
        // The factors are the share of free space left of and above the text: 0 puts it at the
        // start, 0.5 in the middle, 1 at the far edge.
        Assert.Equal((size.X - p.Width) * fx, p.X, 3);
        Assert.Equal((size.Y - 50) * fy, p.Top, 3);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_newlines_always_break()
    {
        var label = Label("one two three four\nfive", 40, TextAlign.UpperLeft);
        label.Wrap = true;
        var m = ApproximateTextMeasurer.Instance;
        // One unit more than three words need, so "four" cannot fit on the first line and rounding
        // cannot push "three" off it.
        var width = m.Measure("one two three", 40, false) + 1;
        label.EnsureLayout(m, new Vector2(width, 500));
        // Pieces with equal Top form one line. GroupBy keeps the order of first appearance, and
        // Trim drops a space left at a break.
        var lines = label.Pieces.Select(p => (p.Top, Text: label.Text.Substring(p.Start, p.Length))).GroupBy(p => p.Top).Select(g => string.Concat(g.Select(x => x.Text)).Trim()).ToList();
        Assert.Equal(["one two three", "four", "five"], lines);
        Assert.True(label.PreferredSize.X <= width);
    }

    [Fact]
    public void Shrink_to_fit_scales_a_long_name_down_into_its_box_and_leaves_a_short_one()
    {
        var m = ApproximateTextMeasurer.Instance;
        var label = Label("Maximilian Featherstonehaugh", 40, TextAlign.MiddleLeft);
        label.ShrinkToFit = true;
        var box = new Vector2(300, 60);
        label.EnsureLayout(m, box);
        Assert.InRange(label.PreferredSize.X, 290f, 300.01f);
        Assert.True(label.Pieces[0].Size < 40f);
        // Fitting has to start from FontSize, not from the last shrunken size, or the text would
        // stay small here.
        label.EnsureLayout(m, new Vector2(3000, 60)); // the box grows back: full size again
        Assert.Equal(40f, label.Pieces[0].Size);
        label.Text = "Kai";
        label.EnsureLayout(m, box);
        Assert.Equal(40f, label.Pieces[0].Size);
    }

    private static Label Label(string text, float size, TextAlign align)
    {
        var l = new SceneObject("L").AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Alignment = align;
        return l;
    }
}
