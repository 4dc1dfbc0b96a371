namespace Engine.Skeletal;

/// <summary>
/// A set of attachments by slot and name. The skeleton looks in its own skin first and then in the
/// default skin, so a skin need only hold what it changes. Skins can be built at run time.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = [];

    public string Name { get; } = name;

    public int Count => attachments.Count;

    public IEnumerable<SkinEntry> Entries => attachments.Select(p => new SkinEntry(p.Key.Slot, p.Key.Name, p.Value));

    public void SetAttachment(int slotIndex, string name, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        attachments[(slotIndex, name)] = attachment;
    }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var found) ? found : null;

    public bool RemoveAttachment(int slotIndex, string name) => attachments.Remove((slotIndex, name));

    /// <summary>Copies every attachment of another skin into this one; the other skin's win on a clash.</summary>
    public void AddSkin(Skin other)
    {
        foreach (var (key, attachment) in other.attachments)
            attachments[key] = attachment;
    }

    public void Clear() => attachments.Clear();

    public override string ToString() => Name;
}
