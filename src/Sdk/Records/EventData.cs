namespace Skyvolley.Sdk;

/// <summary>A named event. The service takes its parameters in numbered columns, eight of each kind.</summary>
public sealed class EventData : BaseData
{
    public string? type;
    public int level;
    public string? level_id;
    public long level_time;
    public float ltv;
    public string? key_string1, value_string1;
    public string? key_string2, value_string2;
    public string? key_string3, value_string3;
    public string? key_string4, value_string4;
    public string? key_string5, value_string5;
    public string? key_string6, value_string6;
    public string? key_string7, value_string7;
    public string? key_string8, value_string8;
    public string? key_int1;
    public int value_int1;
    public string? key_int2;
    public int value_int2;
    public string? key_int3;
    public int value_int3;
    public string? key_int4;
    public int value_int4;
    public string? key_int5;
    public int value_int5;
    public string? key_int6;
    public int value_int6;
    public string? key_int7;
    public int value_int7;
    public string? key_int8;
    public int value_int8;
    public string? key_double1;
    public double value_double1;
    public string? key_double2;
    public double value_double2;
    public string? key_double3;
    public double value_double3;
    public string? key_double4;
    public double value_double4;
    public string? key_double5;
    public double value_double5;
    public string? key_double6;
    public double value_double6;
    public string? key_double7;
    public double value_double7;
    public string? key_double8;
    public double value_double8;
    public string? custom_data;

    public static EventData CreateEventData() => ForCurrentSession(new EventData());

    internal void Take(Params param)
    {
        custom_data = param.customData;
        (key_string1, value_string1) = param.stringVals.ElementAtOrDefault(0);
        (key_string2, value_string2) = param.stringVals.ElementAtOrDefault(1);
        (key_string3, value_string3) = param.stringVals.ElementAtOrDefault(2);
        (key_string4, value_string4) = param.stringVals.ElementAtOrDefault(3);
        (key_string5, value_string5) = param.stringVals.ElementAtOrDefault(4);
        (key_string6, value_string6) = param.stringVals.ElementAtOrDefault(5);
        (key_string7, value_string7) = param.stringVals.ElementAtOrDefault(6);
        (key_string8, value_string8) = param.stringVals.ElementAtOrDefault(7);
        (key_int1, value_int1) = param.intVals.ElementAtOrDefault(0);
        (key_int2, value_int2) = param.intVals.ElementAtOrDefault(1);
        (key_int3, value_int3) = param.intVals.ElementAtOrDefault(2);
        (key_int4, value_int4) = param.intVals.ElementAtOrDefault(3);
        (key_int5, value_int5) = param.intVals.ElementAtOrDefault(4);
        (key_int6, value_int6) = param.intVals.ElementAtOrDefault(5);
        (key_int7, value_int7) = param.intVals.ElementAtOrDefault(6);
        (key_int8, value_int8) = param.intVals.ElementAtOrDefault(7);
        (key_double1, value_double1) = param.doubleVals.ElementAtOrDefault(0);
        (key_double2, value_double2) = param.doubleVals.ElementAtOrDefault(1);
        (key_double3, value_double3) = param.doubleVals.ElementAtOrDefault(2);
        (key_double4, value_double4) = param.doubleVals.ElementAtOrDefault(3);
        (key_double5, value_double5) = param.doubleVals.ElementAtOrDefault(4);
        (key_double6, value_double6) = param.doubleVals.ElementAtOrDefault(5);
        (key_double7, value_double7) = param.doubleVals.ElementAtOrDefault(6);
        (key_double8, value_double8) = param.doubleVals.ElementAtOrDefault(7);
    }
}
