/*
 * Turns descriptor JSON into a typed descriptor, all or nothing. TryRead checks the version and
 * the list, then sends each entry through TryParseItem, which pulls its texts with TryText and
 * applies the field rules. The first failure ends the read with a reason in error and a null
 * descriptor.
 */
using System.Text.Json;
using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Promo;

/// <summary>
/// Reads a descriptor: "Version" and the items of "AppsList-Android", within <see cref="DescriptorLimits"/>
/// and <see cref="DescriptorFieldRules"/>. Items naming this app are dropped when asked, so it is never
/// promoted to itself.
/// </summary>
public static class DescriptorReader
{
    public static bool TryRead<T>(string? text, string? ownId, out T? descriptor, out string error) where T : CrossPromoDescriptor, new()
    {
        descriptor = null;
        if (text is null) { error = "no text"; return false; }
        if (!BoundedJson.TryParseObject(text, DescriptorLimits.Json, out var document, out error)) return false;
        // Elements are readable only until the document is disposed; the result holds plain
        // strings and an int, so it outlives this block.
        using (document)
        {
            var root = document!.RootElement;
            // The kind is tested first because TryGetInt32 throws on a non-number; 0 passes, while
            // 1.5, -1 and 3000000000 are refused.
            if (!root.TryGetProperty(DescriptorKeys.Version, out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v < 0)
            { error = "\"Version\" is not a whole number"; return false; }
            if (!root.TryGetProperty(DescriptorKeys.AppsList, out var list) || list.ValueKind != JsonValueKind.Array)
            { error = "no \"" + DescriptorKeys.AppsList + "\" list"; return false; }
            // Counted before this app's own entry is dropped, so 51 entries are refused even if
            // one would go.
            if (list.GetArrayLength() > DescriptorLimits.MaxApps) { error = "more than " + DescriptorLimits.MaxApps + " apps"; return false; }

            var result = new T { Version = v };
            foreach (var node in list.EnumerateArray())
            {
                if (!TryParseItem(node, out var item, out error)) return false;
                // Skipped only after parsing, so a bad own entry still refuses the descriptor.
                // Later items move up: with the own app second of three, the third becomes
                // Items[1] and owns picture 1.
                if (ownId is not null && item!.Id == ownId) continue;
                result.Items.Add(item!);
            }
            descriptor = result;
            error = "";
            return true;
        }
    }

    /// <summary>One item; every field must be text.</summary>
    public static bool TryParseItem(JsonElement node, out AppItem? item, out string error)
    {
        item = null;
        if (node.ValueKind != JsonValueKind.Object) { error = "an app is not an object"; return false; }
        var parsed = new AppItem();
        if (!TryText(node, DescriptorKeys.AppTitle, out parsed.AppTitle, out error)) return false;
        if (!TryText(node, DescriptorKeys.IconUrl, out parsed.IconUrl, out error)) return false;
        if (!TryText(node, DescriptorKeys.Id, out parsed.Id, out error)) return false;
        if (!DescriptorFieldRules.TryCheckItem(parsed, out error)) return false;
        item = parsed;
        return true;
    }

    private static bool TryText(JsonElement node, string key, out string value, out string error)
    {
        value = "";
        // JSON null or a number is refused here, but empty text passes: the field rules then
        // reject an empty Id and accept an empty title.
        if (!node.TryGetProperty(key, out var field) || field.ValueKind != JsonValueKind.String) { error = "an app has no text \"" + key + "\""; return false; }
        value = field.GetString() ?? "";
        error = "";
        return true;
    }
}
