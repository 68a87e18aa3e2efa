#version 330
#include "common.glsl"
uniform vec3 redCurve;
uniform vec3 greenCurve;
uniform vec3 blueCurve;
uniform float saturation;

// The curve through (0, k.x), (0.5, k.y), (1, k.z).
float curve(float x, vec3 k)
{
    float a = 2.0 * k.x - 4.0 * k.y + 2.0 * k.z;
    float b = -3.0 * k.x + 4.0 * k.y - k.z;
    return clamp(a * x * x + b * x + k.x, 0.0, 1.0);
}

void main()
{
    vec3 c = clamp(texture(texture0, fragTexCoord).rgb, 0.0, 1.0);
    c = vec3(curve(c.r, redCurve), curve(c.g, greenCurve), curve(c.b, blueCurve));
    c = mix(vec3(luminance(c)), c, saturation);
    finalColor = vec4(c, 1.0);
}
