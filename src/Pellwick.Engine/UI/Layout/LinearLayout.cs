namespace Pellwick.Engine.UI;

/// <summary>
/// A row or a column. A child has its preferred size; flexible children share what is left by weight; when room is short, the
/// longest of the children that take their size from their content give way first.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly List<Share> mShares = [];
    private readonly Axis mMainAxis;

    private protected LinearLayout(Axis mainAxis)
    {
        mMainAxis = mainAxis;
    }

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Children without a size of their own across the layout fill it.</summary>
    public bool StretchChildren { get; set => Set(ref field, value); }

    /// <summary>The last child comes first.</summary>
    public bool Reverse { get; set => Set(ref field, value); }

    private protected override (float Min, float Preferred) MeasureItems(List<RectNode> items, Axis axis)
    {
        float min = axis == mMainAxis ? Gaps(items) : 0;
        float preferred = min;
        float weights = 0;
        float perWeight = 0;
        foreach (var item in items)
        {
            var extent = Extent.Of(item, axis);
            if (axis != mMainAxis)
            {
                min = MathF.Max(min, extent.Min);
                preferred = MathF.Max(preferred, extent.Preferred);
                continue;
            }

            min += extent.Min;
            if (extent.Flexible > 0)
            {
                weights += extent.Flexible;
                perWeight = MathF.Max(perWeight, extent.Preferred / extent.Flexible);
            }
            else
            {
                preferred += extent.Preferred;
            }
        }
        return (min, preferred + weights * perWeight);
    }

    private protected override void ArrangeItems(List<RectNode> items, Axis axis, float room)
    {
        if (axis == mMainAxis)
        {
            ArrangeAlong(items, room - Gaps(items));
            return;
        }

        foreach (var item in items)
        {
            var extent = Extent.Of(item, axis);
            bool stretches = extent.Flexible > 0 || (StretchChildren && !extent.IsFixed);
            float size = Math.Clamp(room, extent.Min, stretches ? extent.Max : MathF.Max(extent.Min, extent.Preferred));
            Put(item, axis, Lead(axis, room - size), size);
        }
    }

    private float Gaps(List<RectNode> items) => Spacing * Math.Max(0, items.Count - 1);

    private void ArrangeAlong(List<RectNode> items, float room)
    {
        mShares.Clear();
        float wanted = 0;
        foreach (var item in items)
        {
            var extent = Extent.Of(item, mMainAxis);
            mShares.Add(new Share(extent.Min, extent.Flexible > 0 ? extent.Max : extent.Preferred, extent.Flexible));
            wanted += extent.Flexible > 0 ? extent.Min : extent.Preferred;
        }
        for (int i = 0; i < mShares.Count; i++)
        {
            mShares[i] = wanted > room ? mShares[i].WhenShort() : mShares[i].WithRoomToSpare();
        }

        float level = FindLevel(room);
        float offset = Lead(mMainAxis, room - TotalAt(level));
        for (int step = 0; step < items.Count; step++)
        {
            int i = Reverse ? items.Count - 1 - step : step;
            float size = mShares[i].At(level);
            Put(items[i], mMainAxis, offset, size);
            offset += size + Spacing;
        }
    }

    // Raises all shares together, like water, until they fill the room. The total is linear between the levels at which a share
    // starts or stops growing, so the answer is interpolated between the two such levels that enclose it.
    private float FindLevel(float room)
    {
        float below = 0;
        float above = float.PositiveInfinity;
        foreach (var share in mShares)
        {
            if (share.Weight > 0)
            {
                Narrow(share.Min / share.Weight);
                Narrow(MathF.Min(share.Max, MathF.Max(room, share.Min)) / share.Weight);
            }
        }

        float filled = TotalAt(below);
        return float.IsInfinity(above) || filled >= room ? below : float.Lerp(below, above, (room - filled) / (TotalAt(above) - filled));

        void Narrow(float level)
        {
            if (TotalAt(level) <= room)
            {
                below = MathF.Max(below, level);
            }
            else
            {
                above = MathF.Min(above, level);
            }
        }
    }

    private float TotalAt(float level)
    {
        float total = 0;
        foreach (var share in mShares)
        {
            total += share.At(level);
        }
        return total;
    }

    private readonly record struct Share(float Min, float Max, float Weight)
    {
        public float At(float level) => MathF.Max(Min, MathF.Min(level * Weight, Max));

        public Share WithRoomToSpare() => Weight > 0 ? this : this with { Min = Max };

        public Share WhenShort() => this with { Weight = Weight > 0 ? 0 : 1 };
    }
}
