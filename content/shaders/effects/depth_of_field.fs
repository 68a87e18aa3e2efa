#version 330
#include "common.glsl"
uniform float focusDistance;
uniform float focusRange;
uniform float maxBlur;

float linearDepth(vec2 uv)
{
    float z = texture(depthTexture, uv).r * 2.0 - 1.0;
    return 2.0 * cameraNear * cameraFar / (cameraFar + cameraNear - z * (cameraFar - cameraNear));
}

void main()
{
    float d = linearDepth(fragTexCoord);
    float amount = clamp(abs(d - focusDistance) / max(focusRange, 0.001), 0.0, 1.0);
    vec2 px = pixel() * maxBlur * amount;
    vec3 sum = texture(texture0, fragTexCoord).rgb;
    float n = 1.0;
    for (int i = 0; i < 16; i++)
    {
        float a = 2.39996 * float(i);
        float r = sqrt((float(i) + 0.5) / 16.0);
        sum += texture(texture0, fragTexCoord + vec2(cos(a), sin(a)) * r * px).rgb;
        n += 1.0;
    }
    finalColor = vec4(sum / n, 1.0);
}
