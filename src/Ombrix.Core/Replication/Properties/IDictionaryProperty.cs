using System.Collections;

namespace Echora;

/// <summary>A dictionary property, as seen by code that knows its path but not its types.</summary>
public interface IDictionaryProperty : IModelPropertyContainer, IDictionary
{
    Type KeyType { get; }

    Type ValueType { get; }
}
