using System.Globalization;

namespace Lifeline.Services;

/// <summary>
/// A rule that derives an attribution event from an app event: by the event name alone, by the presence of a
/// parameter, or by comparing a parameter's value ("=" with texts; ">", "<", ">=", "<=" with integers; "><"
/// strictly inside and "<>" strictly outside two integers given in either order). Values are separated by ";".
/// </summary>
public sealed class CustomRuleEvent
{
    public enum eCompareType
    {
        None = 0,
        Equal = 1,
        More = 2,
        Less = 3,
        Equal_More = 4,
        Equal_Less = 5,
        Inside = 6,
        Outside = 7,
    }

    public string eventName = "";
    public string paramName = "";
    public string paramValue = "";
    public string comparisonMethod = "";
    public string attributionEventName = "";
    public eCompareType compareType;
    public int[] intValueList = Array.Empty<int>();
    public string[] stringValueList = Array.Empty<string>();
    public Func<Dictionary<string, object>, string?>? callbackMethod;

    /// <summary>Chooses the matcher; false when the rule is incomplete or its values do not fit its comparison.</summary>
    public bool Build()
    {
        if (string.IsNullOrEmpty(eventName) || string.IsNullOrEmpty(attributionEventName)) return false;
        if (string.IsNullOrEmpty(paramName))
        {
            callbackMethod = _ => attributionEventName;
            return true;
        }
        if (string.IsNullOrEmpty(paramValue))
        {
            callbackMethod = p => p.ContainsKey(paramName) ? attributionEventName : null;
            return true;
        }
        compareType = comparisonMethod switch
        {
            "=" => eCompareType.Equal,
            ">" => eCompareType.More,
            "<" => eCompareType.Less,
            ">=" => eCompareType.Equal_More,
            "<=" => eCompareType.Equal_Less,
            "><" => eCompareType.Inside,
            "<>" => eCompareType.Outside,
            _ => eCompareType.None,
        };
        if (compareType == eCompareType.None) return false;
        stringValueList = paramValue.Split(';');
        if (stringValueList.Length == 0) return false;
        if (compareType != eCompareType.Equal)
        {
            var numbers = new int[stringValueList.Length];
            for (var i = 0; i < numbers.Length; i++)
                if (!int.TryParse(stringValueList[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i])) return false;
            intValueList = numbers;
        }
        if (compareType is eCompareType.Inside or eCompareType.Outside)
        {
            if (intValueList.Length != 2) return false;
            Array.Sort(intValueList);
        }
        callbackMethod = MatchValue;
        return true;
    }

    /// <summary>The attribution event's name when the rule matches <paramref name="parameters"/>, else null; null too before <see cref="Build"/>.</summary>
    public string? ProcessEvent(Dictionary<string, object> parameters) => callbackMethod?.Invoke(parameters);

    private string? MatchValue(Dictionary<string, object> parameters)
    {
        if (!parameters.TryGetValue(paramName, out var raw)) return null;
        var text = Convert.ToString(raw, CultureInfo.InvariantCulture) ?? "";
        if (compareType == eCompareType.Equal) return stringValueList.Contains(text) ? attributionEventName : null;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return null;
        var matched = compareType switch
        {
            eCompareType.More => intValueList.Any(x => v > x),
            eCompareType.Less => intValueList.Any(x => v < x),
            eCompareType.Equal_More => intValueList.Any(x => v >= x),
            eCompareType.Equal_Less => intValueList.Any(x => v <= x),
            eCompareType.Inside => intValueList[0] < v && v < intValueList[1],
            eCompareType.Outside => v < intValueList[0] || v > intValueList[1],
            _ => false,
        };
        return matched ? attributionEventName : null;
    }
}
