namespace Gauntlore.Client.Presentation;

/// <summary>The events that clips may send, and the texts that each takes. Only authoring tools ask it.</summary>
public sealed class AnimationEventTemplates : Component
{
    public sealed class AnimEventInfo
    {
        public List<string> functionNames = [];

        /// <summary>"*" stands for any text.</summary>
        public List<string> stringParameters = [];

        /// <summary>The functions take an object instead of a text.</summary>
        public bool objectEvent;

        public bool Match(ClipEvent sent) =>
            functionNames.Contains(sent.Message)
            && (objectEvent || stringParameters.Contains("*") || stringParameters.Contains(sent.Text ?? ""));

        public bool IsObjectEvent() => objectEvent;

        public bool IsStringEvent() => !objectEvent;

        public override string ToString() =>
            $"[{string.Join(", ", functionNames)}] ({(objectEvent ? "Object" : $"{stringParameters.Count} Params")})";
    }

    public List<AnimEventInfo> eventTemplates = [];

    public bool Contains(ClipEvent sent) => eventTemplates.Exists(template => template.Match(sent));

    public List<string> GetFunctionNames() => [.. eventTemplates.SelectMany(template => template.functionNames)];

    public List<string> GetParamNames(string function) =>
        [.. Listing(function).SelectMany(template => template.stringParameters)];

    public bool IsObjectFunction(string function) => Listing(function).Any(template => template.objectEvent);

    public void OnValidate()
    {
        foreach (var template in Listing("PlayCharacterSound"))
            template.stringParameters = [.. Enum.GetNames<Performer.ECharacterSounds>()];
    }

    /// <summary>Each template once for every time that it lists the function.</summary>
    private IEnumerable<AnimEventInfo> Listing(string function) =>
        eventTemplates.SelectMany(template =>
            template.functionNames.Where(name => name == function).Select(_ => template)
        );
}
