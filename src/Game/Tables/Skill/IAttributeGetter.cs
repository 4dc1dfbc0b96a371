namespace Vortane.QX;

/// <summary>Anything that answers the strength of a step attribute.</summary>
public interface IAttributeGetter
{
    float GetAttribute(Attribute attribute);
}
