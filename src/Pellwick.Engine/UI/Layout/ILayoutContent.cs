namespace Pellwick.Engine.UI;

/// <summary>A component that gives its node a natural size. Heights are asked for after widths are settled.</summary>
internal interface ILayoutContent
{
    (float Min, float Preferred) Measure(Axis axis);
}
