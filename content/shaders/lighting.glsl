// Lights, ambient light and fog, pasted into the lit surface shaders by the program.
#define MAX_LIGHTS 8
uniform int lightCount;
uniform vec4 lightPosition[MAX_LIGHTS];   // xyz position, w type: 0 directional, 1 point, 2 spot
uniform vec4 lightDirection[MAX_LIGHTS];  // xyz where it shines, w cosine of the cone's half angle
uniform vec4 lightColor[MAX_LIGHTS];      // rgb colour times intensity, w range
uniform vec3 ambient;
uniform vec3 viewPos;
uniform int fogMode;                      // 0 none, 1 linear, 2 exponential, 3 exponential squared
uniform vec3 fogColor;
uniform vec3 fogParams;                   // start, end, density

vec3 lightAt(vec3 p, vec3 n)
{
    vec3 sum = ambient;
    for (int i = 0; i < MAX_LIGHTS; i++)
    {
        if (i >= lightCount) break;
        int type = int(lightPosition[i].w + 0.5);
        vec3 l;
        float atten = 1.0;
        if (type == 0)
        {
            l = -normalize(lightDirection[i].xyz);
        }
        else
        {
            vec3 d = lightPosition[i].xyz - p;
            float dist = length(d);
            l = d / max(dist, 0.0001);
            float k = clamp(1.0 - dist / max(lightColor[i].w, 0.0001), 0.0, 1.0);
            atten = k * k;
            if (type == 2)
            {
                float c = dot(-l, normalize(lightDirection[i].xyz));
                float outer = lightDirection[i].w;
                atten *= smoothstep(outer, mix(outer, 1.0, 0.2), c);
            }
        }
        sum += lightColor[i].rgb * max(dot(n, l), 0.0) * atten;
    }
    return sum;
}

vec3 withFog(vec3 c, vec3 p)
{
    if (fogMode == 0) return c;
    float d = length(p - viewPos);
    float f;
    if (fogMode == 1) f = fogParams.y <= fogParams.x ? step(fogParams.y, d) : clamp((d - fogParams.x) / (fogParams.y - fogParams.x), 0.0, 1.0);
    else if (fogMode == 2) f = 1.0 - exp(-fogParams.z * d);
    else f = 1.0 - exp(-pow(fogParams.z * d, 2.0));
    return mix(c, fogColor, f);
}
