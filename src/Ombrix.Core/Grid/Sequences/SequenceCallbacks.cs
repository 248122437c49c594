/*
 * Declares the callbacks of the sequence helpers; the indexed ones also receive the item's
 * position, counted from 0.
 */
namespace Brask.Extensions;

public delegate void ForEachIterator<in T>(T item);

public delegate void ForEachIndexedIterator<in T>(T item, int index);

public delegate TResult MapIterator<in T, out TResult>(T item);

public delegate TResult MapIndexedIterator<in T, out TResult>(T item, int index);

public delegate bool FilterIterator<in T>(T item);

public delegate bool FilterIndexedIterator<in T>(T item, int index);

/// <summary>
/// TResult is both taken and returned, so it cannot be marked in or out.
/// </summary>
public delegate TResult ReduceIterator<in T, TResult>(TResult accumulator, T item);

public delegate TResult ReduceIndexedIterator<in T, TResult>(TResult accumulator, T item, int index);

/// <summary>
/// Returns nothing: the callback changes the accumulator in place.
/// </summary>
public delegate void AccumulateIterator<in T, in TResult>(TResult accumulator, T item);

public delegate void AccumulateIndexedIterator<in T, in TResult>(TResult accumulator, T item, int index);
