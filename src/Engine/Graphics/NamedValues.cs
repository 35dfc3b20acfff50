using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// A read-only view of named shader values. The renderer walks these for every draw, so walking
/// one with foreach uses the dictionary's own enumerator and allocates nothing.
/// </summary>
public readonly struct NamedValues<T>(Dictionary<string, T> values) : IReadOnlyCollection<KeyValuePair<string, T>>
{
    public int Count => values.Count;

    public T this[string name] => values[name];

    public bool ContainsKey(string name) => values.ContainsKey(name);

    public bool TryGetValue(string name, [MaybeNullWhen(false)] out T value) => values.TryGetValue(name, out value);

    public Dictionary<string, T>.Enumerator GetEnumerator() => values.GetEnumerator();

    IEnumerator<KeyValuePair<string, T>> IEnumerable<KeyValuePair<string, T>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
