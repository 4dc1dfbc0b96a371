namespace Vortane.QX;

/// <summary>Anything that names the model template a battle object is built from.</summary>
public interface IModelGetter
{
    /// <summary>The registered template path ("unit/{model}"), or null when none is registered.</summary>
    string? GetModelPrefab();
}
