/*
 * Sorts a list or span by merging sorted halves, with insertion sort for runs of 16 or fewer. Both
 * entry points lead to MergeSort, which shares one rented buffer among all its recursive calls.
 * Equal elements keep their order because both steps move an element only when the comparison is
 * above zero.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pellwick.Game.Core;

/// <summary>Sorting in place that keeps equal elements in their order, which the framework's sort does not. Allocates nothing.</summary>
public static class StableSorting
{
    private const int INSERTION_SORT_LIMIT = 16;

    public static void StableSort<T>(this List<T> list, Comparison<T> comparison) => CollectionsMarshal.AsSpan(list).StableSort(comparison);

    public static void StableSort<T>(this Span<T> items, Comparison<T> comparison)
    {
        // Half the length is enough, since only the left half of a merge is ever copied out.
        var buffer = ArrayPool<T>.Shared.Rent(items.Length / 2);
        MergeSort(items, buffer, comparison);
        ArrayPool<T>.Shared.Return(buffer, RuntimeHelpers.IsReferenceOrContainsReferences<T>());
    }

    private static void MergeSort<T>(Span<T> items, Span<T> buffer, Comparison<T> comparison)
    {
        if (items.Length <= INSERTION_SORT_LIMIT)
        {
            InsertionSort(items, comparison);
            return;
        }

        var middle = items.Length / 2;
        MergeSort(items[..middle], buffer, comparison);
        MergeSort(items[middle..], buffer, comparison);

        items[..middle].CopyTo(buffer);
        // Ends with the left half, as any right items remaining are already in place. On a tie the
        // left item goes first.
        for (int left = 0, right = middle, next = 0; left < middle; next++)
        {
            items[next] = right < items.Length && comparison(buffer[left], items[right]) > 0 ? items[right++] : buffer[left++];
        }
    }

    private static void InsertionSort<T>(Span<T> items, Comparison<T> comparison)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var hole = i;
            for (; hole > 0 && comparison(items[hole - 1], item) > 0; hole--)
            {
                items[hole] = items[hole - 1];
            }

            items[hole] = item;
        }
    }
}
