namespace Slipvault.Engine.Animation;

/// <summary>An animator's named parameters; a name set before it is declared is declared with that type.</summary>
internal sealed class AnimatorParameters
{
    private struct Entry
    {
        public AnimatorParameterType Type;
        public float Value;
        public int IntValue;
        public float Default;
        public int IntDefault;
    }

    /// <summary>Up to this many names are found by looking through them; past it a table is kept.</summary>
    private const int Listed = 8;

    // An animator has a handful of parameters, and a large room thousands of animators: no table until it pays.
    private Dictionary<string, int>? index;
    private readonly List<string> names = new(2);
    private Entry[] entries = new Entry[2];

    public int Count => names.Count;

    public string NameAt(int i) => names[i];

    public AnimatorParameterType TypeAt(int i) => entries[i].Type;

    public bool Has(string name) => Find(name, out _);

    public bool TryGetType(string name, out AnimatorParameterType type)
    {
        if (Find(name, out int i))
        {
            type = entries[i].Type;
            return true;
        }
        type = default;
        return false;
    }

    /// <summary>Declares a parameter (or changes the default of one already declared with the same type).</summary>
    public int Declare(string name, AnimatorParameterType type, float value, int intValue)
    {
        if (Find(name, out int i))
        {
            if (entries[i].Type != type)
                throw new ArgumentException($"Animator parameter '{name}' is a {entries[i].Type}, not a {type}.");
        }
        else
        {
            i = names.Count;
            if (i == entries.Length)
                Array.Resize(ref entries, entries.Length * 2);
            names.Add(name);
            if (index != null)
                index[name] = i;
            else if (names.Count > Listed)
            {
                index = new Dictionary<string, int>(StringComparer.Ordinal);
                for (int k = 0; k < names.Count; k++)
                    index[names[k]] = k;
            }
            entries[i].Type = type;
        }
        entries[i].Default = entries[i].Value = value;
        entries[i].IntDefault = entries[i].IntValue = intValue;
        return i;
    }

    /// <summary>The slot for a set: declares unknown names; -1 when the name has another type.</summary>
    public int SlotForSet(string name, AnimatorParameterType type)
    {
        if (!Find(name, out int i))
            return Declare(name, type, 0f, 0);
        return entries[i].Type == type ? i : -1;
    }

    public void Set(int slot, float value, int intValue)
    {
        entries[slot].Value = value;
        entries[slot].IntValue = intValue;
    }

    public float Value(int slot) => entries[slot].Value;

    public int IntValue(int slot) => entries[slot].IntValue;

    public bool TryGetSlot(string name, out int slot) => Find(name, out slot);

    /// <summary>The value a condition compares: bools and triggers as 0 or 1, ints as their value.</summary>
    public float ConditionValue(string name)
    {
        if (!Find(name, out int i))
            return 0f;
        return entries[i].Type == AnimatorParameterType.Int ? entries[i].IntValue : entries[i].Value;
    }

    /// <summary>Clears a trigger a transition has used.</summary>
    public void Consume(string name)
    {
        if (Find(name, out int i) && entries[i].Type == AnimatorParameterType.Trigger)
            entries[i].Value = 0f;
    }

    public void ResetAll()
    {
        for (int i = 0; i < names.Count; i++)
        {
            entries[i].Value = entries[i].Default;
            entries[i].IntValue = entries[i].IntDefault;
        }
    }

    private bool Find(string name, out int slot)
    {
        if (index != null)
            return index.TryGetValue(name, out slot);
        for (slot = 0; slot < names.Count; slot++)
            if (string.Equals(names[slot], name, StringComparison.Ordinal))
                return true;
        slot = -1;
        return false;
    }
}
