namespace Vortane.QX;

/// <summary>Anything that names resources by <see cref="ParamType"/>.</summary>
public interface IParamGetter
{
    string GetParam(ParamType type);

    bool ContainsParam(ParamType type);
}
