namespace Pellwick.Engine.World;

/// <summary>
/// A renderer's place in the draw order: first that of its group, or its own when it has none, then its place in the group.
/// </summary>
internal readonly record struct DrawRank(DrawRank.Place Outer, DrawRank.Place Inner, int Slot) : IComparable<DrawRank>
{
    public int CompareTo(DrawRank other) => Outer.CompareTo(other.Outer) is var order and not 0 ? order : Inner.CompareTo(other.Inner);

    public readonly record struct Place(int SortingOrder, float Z, long Serial)
    {
        public int CompareTo(Place other) => SortingOrder != other.SortingOrder
            ? SortingOrder.CompareTo(other.SortingOrder)
            : Z != other.Z ? other.Z.CompareTo(Z) : Serial.CompareTo(other.Serial);
    }
}
