namespace Vortane.QX;

/// <summary>An equipment slot and the attachment of the model's skin that an equipped picture replaces.</summary>
public readonly record struct AttachmentInfo(string slot, string attachment);
