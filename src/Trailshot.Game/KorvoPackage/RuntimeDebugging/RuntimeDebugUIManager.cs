using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>
/// The tuning panel: one row per editable field of the listed data assets, each edit applied to the
/// shared asset at once and kept in the store for later runs. Opening it stops game time.
/// </summary>
public sealed class RuntimeDebugUIManager : Component
{
    public UIButton? openButton;
    public UIButton? closeButton;
    public SceneObject? screenContent;
    public UILabel? versionLabel;
    public List<ContentHolder> contentHolders = [];
    public Template<Label>? labelModel;
    public Template<SceneObject>? spaceModel;
    public Template<FieldInt>? intModel;
    public Template<FieldFloat>? floatModel;
    public Template<FieldBoolean>? booleanModel;
    public Template<FieldEnum>? enumModel;
    public Template<FieldVector2>? vector2Model;
    public Template<FieldVector3>? vector3Model;
    public List<FieldContent> fieldContents = [];

    public bool IsOpen { get; private set; }

    protected override void Awake() => Initialize();

    public void Initialize()
    {
        SetEditorView(false);
        SetVersion();
        SetViewButtons();
        InitializeFields();
    }

    /// <summary>
    /// Open stops game time; closed runs it at 1, whatever it was before opening: a scale remembered at
    /// opening would be stale by the time the panel closes (the hit presentation moves it on real time).
    /// </summary>
    public void SetEditorView(bool isView)
    {
        openButton?.SceneObject.SetActive(!isView);
        closeButton?.SceneObject.SetActive(isView);
        screenContent?.SetActive(isView);
        IsOpen = isView;
        Runtime.Time.TimeScale = isView ? 0f : 1f;
    }

    public void SetVersion()
    {
        if (versionLabel is not null)
        {
            versionLabel.Text = string.Format(CultureInfo.InvariantCulture, "version - {0}", Runtime.Services?.BuildInfo.VersionText ?? string.Empty);
        }
    }

    public void SetViewButtons()
    {
        openButton?.OnClick.AddListener(() => SetEditorView(true));
        closeButton?.OnClick.AddListener(() => SetEditorView(false));
    }

    public void InitializeFields()
    {
        foreach (var holder in contentHolders)
        {
            CleanFieldList(holder);
        }

        foreach (var content in fieldContents)
        {
            CreateFieldContent(content);
        }
    }

    public void CleanFieldList(ContentHolder? rect)
    {
        if (rect?.holder is not { } container)
        {
            return;
        }

        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            Runtime.Destroy(container.GetChild(i).SceneObject);
        }
    }

    public bool TryGetFieldList(int index, out ContentHolder? listHolder)
    {
        listHolder = index >= 0 && index < contentHolders.Count ? contentHolders[index] : null;
        return listHolder?.holder is not null;
    }

    public void CreateFieldContent(FieldContent fieldContent)
    {
        if (!TryGetFieldList(fieldContent.fieldListIndex, out var listHolder))
        {
            return;
        }

        var container = listHolder!.holder!;
        labelModel?.Instantiate(container).Initialize(fieldContent.labelName);
        CreateAssetFields(fieldContent.data, fieldContent.saveKey, container, fieldContent.ignoredFields, fieldContent.fieldAttibutes);
        spaceModel?.Instantiate(container);
    }

    /// <summary>
    /// A row for every public field the panel can edit. Building a row applies the stored edit to the
    /// asset but stores nothing new: only values a developer edits are kept, so a later change to a
    /// shipped asset is not silently overridden on this machine.
    /// </summary>
    public void CreateAssetFields(object? data, string saveKey, Transform fieldHolder, List<string>? ignoredFields, List<FieldAttribute>? fieldAttributes)
    {
        if (data is null)
        {
            return;
        }

        foreach (var info in data.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (info.IsLiteral || info.IsInitOnly || ignoredFields?.Contains(info.Name, StringComparer.Ordinal) == true)
            {
                continue;
            }

            var key = string.Format(CultureInfo.InvariantCulture, "{0}.{1}", saveKey, info.Name);
            var annotations = fieldAttributes?.Find(attribute => attribute.fieldName == info.Name);
            using (RuntimeDebug.ReadOnly())
            {
                CreateRow(data, info, key, annotations, fieldHolder);
            }
        }
    }

    public static bool TryGetAttribute(Type type, FieldAttribute? fieldAttribute, out AttributeData? attribute)
    {
        attribute = fieldAttribute?.attributes.Find(entry => entry.attibuteName == type.FullName);
        return attribute is not null;
    }

    /// <summary>Fills the annotation data from the annotations the asset type's fields carry.</summary>
    public static void LoadFieldAttributes(FieldContent fieldContent)
    {
        if (fieldContent.data is null)
        {
            return;
        }

        fieldContent.fieldAttibutes = [];
        foreach (var info in fieldContent.data.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            var entry = new FieldAttribute { fieldName = info.Name };
            foreach (var annotation in info.CustomAttributes)
            {
                entry.attributes.Add(new AttributeData
                {
                    attibuteName = annotation.AttributeType.FullName ?? annotation.AttributeType.Name,
                    arguments = [.. annotation.ConstructorArguments.Select(argument => Convert.ToString(argument.Value, CultureInfo.InvariantCulture) ?? string.Empty)],
                });
            }

            if (entry.attributes.Count > 0)
            {
                fieldContent.fieldAttibutes.Add(entry);
            }
        }
    }

    // The range annotation's arguments are read in the invariant culture; one missing or unreadable gives no range.
    private static ValueRange? RangeOf(FieldAttribute? annotations)
    {
        if (!TryGetAttribute(typeof(RangeAttribute), annotations, out var range) || range!.arguments.Count < 2)
        {
            return null;
        }

        return float.TryParse(range.arguments[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var min)
            && float.TryParse(range.arguments[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var max)
            ? new ValueRange(min, max)
            : null;
    }

    // A row copied from its template, its change bound to the asset field before it is initialised.
    private static void Place<TField, TValue>(Template<TField>? model, Transform holder, Action<TValue> write, Action<TField> initialize)
        where TField : TypedField<TValue>
    {
        if (model is null)
        {
            return;
        }

        var field = model.Instantiate(holder);
        field.OnChangeValue += write;
        initialize(field);
    }

    private void CreateRow(object data, FieldInfo info, string key, FieldAttribute? annotations, Transform holder)
    {
        var type = info.FieldType;
        var name = info.Name;
        void Write(object? value) => info.SetValue(data, value);
        switch (info.GetValue(data))
        {
            case Enum member:
                Place<FieldEnum, int>(enumModel, holder, value => Write(Enum.ToObject(type, value)), f => f.Initialize(key, type, Convert.ToInt32(member, CultureInfo.InvariantCulture), name));
                break;
            case bool flag:
                Place<FieldBoolean, bool>(booleanModel, holder, value => Write(value), f => f.Initialize(key, flag, name));
                break;
            case int whole:
                Place<FieldInt, long>(intModel, holder, value => Write((int)System.Math.Clamp(value, int.MinValue, int.MaxValue)), f => f.Initialize(key, whole, name, RangeOf(annotations)));
                break;
            case long wide:
                Place<FieldInt, long>(intModel, holder, value => Write(value), f => f.Initialize(key, wide, name, RangeOf(annotations)));
                break;
            case float real:
                Place<FieldFloat, float>(floatModel, holder, value => Write(value), f => f.Initialize(key, real, name, RangeOf(annotations)));
                break;
            case Vector2 pair:
                Place<FieldVector2, Vector2>(vector2Model, holder, value => Write(value), f => f.Initialize(key, pair, name));
                break;
            case Vector2Int cell:
                Place<FieldVector2, Vector2>(vector2Model, holder, value => Write(new Vector2Int((int)MathF.Round(value.X), (int)MathF.Round(value.Y))), f => f.Initialize(key, new Vector2(cell.X, cell.Y), name));
                break;
            case Vector3 triple:
                Place<FieldVector3, Vector3>(vector3Model, holder, value => Write(value), f => f.Initialize(key, triple, name));
                break;
        }
    }
}
