#version 330
#include "common.glsl"
uniform float threshold;
uniform float intensity;
uniform float radius;

vec3 bright(vec2 uv)
{
    vec3 c = texture(texture0, uv).rgb;
    return c * smoothstep(threshold, threshold + 0.2, luminance(c));
}

void main()
{
    vec3 base = texture(texture0, fragTexCoord).rgb;
    vec3 glow = vec3(0.0);
    float total = 0.0;
    vec2 px = pixel() * radius;
    // Two rings of taps spread the bright light around.
    for (int ring = 1; ring <= 2; ring++)
    {
        for (int i = 0; i < 12; i++)
        {
            float a = 6.28318 * (float(i) + 0.5 * float(ring)) / 12.0;
            vec2 off = vec2(cos(a), sin(a)) * px * float(ring);
            float w = 1.0 / float(ring);
            glow += bright(fragTexCoord + off) * w;
            total += w;
        }
    }
    glow = (glow / total + bright(fragTexCoord)) * 0.5;
    finalColor = vec4(base + glow * intensity * 2.0, 1.0);
}
