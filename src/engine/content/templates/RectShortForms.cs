/*
 * Rewrites both keys as ordinary field statements and hands them to the object's RectTransform
 * draft, so that they merge by the same rule as fields written under the component: the one stated
 * last wins.
 */
namespace Quillmar.Engine;

/// <summary>The object keys <c>size</c> and <c>anchor</c>, which stand for fields of a <see cref="RectTransform"/>.</summary>
internal static class RectShortForms
{
    public static void StateSize(ObjectDraft draft, ContentNode key, ContentNode value, ObjectDraft root) =>
        State(draft, key, root, (Made(key, "sizeDelta"), value));

    public static void StateAnchor(ObjectDraft draft, ContentNode key, ContentNode value, ObjectDraft root)
    {
        // [0, 0, 1, 0.5] becomes anchorMin [0, 0] and anchorMax [1, 0.5]; a pair such as [0.5,
        // 0.5] serves as both.
        var (min, max) = value switch
        {
            { IsScalar: true, Text: "fill" } => (Made(value, "0"), Made(value, "1")),
            { IsList: true, Items: [_, _] } => (value, value),
            { IsList: true, Items: [var left, var bottom, var right, var top] } =>
                (Made(value, new[] { left, bottom }), Made(value, new[] { right, top })),
            _ => throw value.Expected("[x, y], [left, bottom, right, top] or 'fill'"),
        };
        State(draft, key, root, (Made(key, "anchorMin"), min), (Made(key, "anchorMax"), max));
    }

    private static ContentNode Made(ContentNode place, object value) => new(place.File, place.Line, value);

    private static void State(
        ObjectDraft draft, ContentNode key, ObjectDraft root, params (ContentNode, ContentNode)[] fields)
    {
        // An object without a RectTransform gets one from the key alone, unlabelled, so that a
        // later RectTransform key finds this same draft.
        if (draft.Components.Find(component => component.Type == typeof(RectTransform)) is not { } rect)
            draft.Components.Add(rect = new ComponentDraft(draft, typeof(RectTransform), "", key));
        rect.State(typeof(RectTransform), key, key.With(fields), root);
    }
}
